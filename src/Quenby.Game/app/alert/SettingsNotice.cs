namespace Quenby;

/// <summary>Tells the player once a start which settings of settings.json keep their defaults, and why.</summary>
public static class SettingsNotice
{
    const string LineKeyPrefix = "General_SettingsFile_";

    /// <summary>Waits for a scene that shows no other notice, so that neither hides the other.</summary>
    public static void ShowIfDue(SceneManager manager)
    {
        if (Scenes.Find<AlertConfirmationView>() is not null || Settings.Current.TakeProblems() is not { Count: > 0 } problems)
            return;
        var lines = problems.Select(Line);
        manager.DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("General_NoticeTitle"), string.Join("\n", lines)));
    }

    static string Line(SettingProblem problem) =>
        Localization.Format(Localization.Get(LineKeyPrefix + problem.Fault), problem.Key, Settings.FileName, problem.Allowed);
}
