namespace Quenby;

/// <summary>Tells the player, in the notice of the scene on top, that progress cannot be saved and why.</summary>
public static class SaveNotice
{
    /// <summary>Once for each time that saving stops, as soon as a scene can show it.</summary>
    public static void ShowIfDue()
    {
        if (SaveHealth.CanSave || SaveHealth.IsTold || Topmost() is not { } manager)
            return;
        SaveHealth.IsTold = true;
        manager.DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Reason()));
    }

    /// <summary>Why a purchase was not started.</summary>
    public static void ShowPurchaseRefused()
    {
        SaveHealth.IsTold = true;
        var notice = AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), Localization.Get("Store_SaveFailed_Desc"));
        notice.BottomDescriptionText = Reason();
        Topmost()?.DisplayAlertHandler(notice);
    }

    static string Reason() =>
        Localization.Get(SaveHealth.Fault == SaveFault.DiskFull ? "General_SaveFailed_DiskFull_Desc" : "General_SaveFailed_Folder_Desc");

    static SceneManager? Topmost()
    {
        var managers = Scenes.FindAll<SceneManager>();
        for (var i = managers.Count - 1; i >= 0; i--)
        {
            if (managers[i].IsSetupDone)
                return managers[i];
        }
        return null;
    }
}
