namespace Quenby;

/// <summary>Tells the player once, at the start after it, that leaving the game during a level cost a life.</summary>
public static class LeftLevelNotice
{
    static bool isTaken;

    static LeftLevelNotice() => Statics.Track(typeof(LeftLevelNotice));

    /// <summary>The notice at the first call of a run that follows a run left during a level, else none.</summary>
    public static AlertConfirmationInfo? Take()
    {
        if (isTaken)
            return null;
        isTaken = true;
        var level = PlayerDataInfo.Match3Data.LifeStakedOnLevel;
        if (level <= 0)
            return null;
        PlayerDataUtils.SettleStakedLife();
        return AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"),
            Localization.Format(Localization.Get("Match3_Lives_LeftLevel_Desc"), level));
    }
}
