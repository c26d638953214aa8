namespace Quenby.Game.Tests;

public class ReportTests
{
    [Fact]
    public void A_crash_and_a_bug_report_are_filed_in_the_data_folder()
    {
        using var game = Play.New().AwaitScene<HomeManager>();
        List<bool> answers = [];

        Services.CrashReporting.Report(new InvalidOperationException("The oven is on fire."));
        Services.BugReports.Send(new BugReport { summary = "Burnt toast" }, answers.Add);
        game.Step(2);

        Assert.Matches("fatal.*The oven is on fire", File.ReadAllText(((LocalCrashReporting)Services.CrashReporting).Crashes.FilePath));
        Assert.Contains("Burnt toast", File.ReadAllText(Directory.GetFiles(LocalBugReports.Folder).Single()));
        Assert.Equal([true], answers);
    }
}
