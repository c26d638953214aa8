/*
 * Holds one flag for each alert, true in a new record; InitData makes that record only where the
 * save has none, so stored choices survive a load.
 */
namespace Quenby;

/// <summary>Which of decoration's alerts the player still wants to see.</summary>
public sealed class PlayerAlertInfoData
{
    public enum AlertInfoDataType { CHAIR_PLACEMENT, CONFIRM_DECOR_MODE }

    bool ifShowChairPlacementAlert = true;
    bool ifShowConfirmDecorModeAlert = true;

    public bool IfShowChairPlacementAlert => ifShowChairPlacementAlert;
    public bool IfShowConfirmDecorModeAlert => ifShowConfirmDecorModeAlert;

    public static void InitData(PlayerData playerData) => playerData.AlertInfoData ??= new PlayerAlertInfoData();

    public void UpdateAlertInfoDataByType(AlertInfoDataType type, bool ifShowAlert)
    {
        // A type without a branch here changes nothing and raises no error, so a new enum member
        // needs its own.
        if (type == AlertInfoDataType.CHAIR_PLACEMENT)
            ifShowChairPlacementAlert = ifShowAlert;
        else if (type == AlertInfoDataType.CONFIRM_DECOR_MODE)
            ifShowConfirmDecorModeAlert = ifShowAlert;
    }
}
