/*
 * Passes faults found by the shared validator to the bug report service. A report goes through two
 * phases, creation and sending, each marked by a flag, and the next request is accepted when both
 * are down. The validator is made on first use, together with the setup of the service.
 */
using System.Text;

namespace Quenby.Match3;

/// <summary>Sends the board's faults to the report service, one at a time.</summary>
public static class Match3Troubleshooter
{
    static Match3PieceFallPathValidator? validator;
    static bool isCreatingUserReport, isSendingUserReport;

    static Match3Troubleshooter() => Statics.Track(typeof(Match3Troubleshooter));

    public static Match3PieceFallPathValidator Validator
    {
        get => validator ?? Initialize();
        set => validator = value;
    }

    /// <summary>
    /// Each call configures the service, posts a ping and replaces the validator, so text recorded
    /// in the old one is lost.
    /// </summary>
    public static Match3PieceFallPathValidator Initialize()
    {
        var (service, settings) = (Services.BugReports, Settings.Current);
        service.Configure();
        service.Post($"https://{settings.reportHost}/{service.ProjectId}/ping", "application/json", Encoding.UTF8.GetBytes("\"Ping\""));
        return validator = new Match3PieceFallPathValidator();
    }

    /// <summary>A request is dropped while another report is on its way.</summary>
    public static void CreateAndSendUserReport(string header, string description)
    {
        if (isCreatingUserReport || isSendingUserReport)
            return;

        // Raised before Create, so that a request made while the report is being built is turned
        // away.
        isCreatingUserReport = true;
        Log.Info("Creating and sending User Report!");
        Services.BugReports.Create(report =>
        {
            Log.Info("User Report created!");
            Fill(report, header, description);
            (isCreatingUserReport, isSendingUserReport) = (false, true);
            // The report already holds the description, so the recorded text can go.
            Validator.Clear();
            // The sending flag is raised before this call, so OnSent lowers it even when it is
            // called back at once.
            Services.BugReports.Send(report, OnSent);
        });
    }

    static void Fill(BugReport report, string header, string description)
    {
        // The last entry wins when a name occurs twice. With neither entry present, the dimension
        // below reads "Unknown.0.0".
        string? Device(string name) => report.deviceMetadata.FindLast(entry => entry.name == name)?.value;

        if (report.projectId.Length == 0)
            Log.Warning("The user report's project identifier is not set.");
        report.summary = header;
        report.dimensions.Add(new("Platform.Version", $"{Device("Platform") ?? "Unknown"}.{Device("Version") ?? "0.0"}"));
        // An empty description adds neither attachment nor field; the summary and dimension still
        // go out.
        if (description.Length == 0)
            return;

        report.attachments.Add(new("Debug Log.txt", "DebugLog.txt", "text/plain", Encoding.UTF8.GetBytes(description)));
        report.fields.Add(new("Description", description));
    }

    static void OnSent(bool success)
    {
        if (success)
            Log.Info("User report sent!");
        else
            Log.Warning("Failed to send user report!");
        // Lowered after a failure too, or no later report could be sent.
        isSendingUserReport = false;
    }
}
