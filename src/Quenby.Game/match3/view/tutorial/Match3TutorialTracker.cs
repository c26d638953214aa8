/*
 * Keeps the ids of introduced elements as JSON under one preference key. Load returns the stored
 * list or an empty one, and each new id writes the whole object back at once.
 */
using System.Text.Json;

namespace Match3;

/// <summary>The board elements already introduced on this device.</summary>
public sealed class Match3TutorialTracker
{
    public const string PLAYER_PREF_KEY = "Match3TutorialTracker";

    public List<string> clearedElementIds = [];

    public static Match3TutorialTracker Load()
    {
        if (!Preferences.HasKey(PLAYER_PREF_KEY)) return new();
        try
        {
            return Json.Read<Match3TutorialTracker>(Preferences.GetString(PLAYER_PREF_KEY));
        }
        catch (JsonException exception)
        {
            // The unreadable text stays in the preferences until the next save replaces it.
            Log.Warning($"The list of introduced elements is unreadable and starts afresh: {exception.Message}");
            return new();
        }
    }

    /// <summary>
    /// Clears only what is stored: an instance already loaded keeps its ids and writes them back at
    /// its next save.
    /// </summary>
    public static void ResetMatch3Tutorials() => Preferences.DeleteKey(PLAYER_PREF_KEY);

    public bool IsCleared(string elementId) => clearedElementIds.Contains(elementId);

    public void AddClearedTutorial(string elementId)
    {
        // A known id ends here, so adding it twice neither repeats it nor costs a write.
        if (IsCleared(elementId)) return;
        clearedElementIds.Add(elementId);
        SaveTutorialData();
    }

    public void SaveTutorialData()
    {
        Preferences.SetString(PLAYER_PREF_KEY, Json.Write(this));
        Log.Guard(Preferences.Flush);
    }
}
