/*
 * Takes a typed name and a chosen look, checks the name and moves on to the opening cutscene. The
 * UI controller reports back through three callbacks: typing stores the name and switches the
 * confirm button by length, choosing stores the gender and redraws the preview, and confirming
 * runs the full check. The button's test is the looser one, so a name can still be refused on
 * confirming, and then nothing is saved.
 */
using System.Text.RegularExpressions;

namespace Quenby;

/// <summary>Checks the typed name and saves it with the chosen look.</summary>
public sealed partial class CharacterSelectionController : FeatureController
{
    public const string FEATURE_ID = "CharacterSelection";

    public const int LongestName = 16;

    readonly CharacterSelectionUIController characterSelectionUIController;
    readonly List<string> filteredForbiddenWordsList = LoadFilteredForbiddenWordsList();
    string inputName = "";
    /// <summary>
    /// Must start as the look that DisplayView selects, because that selection is not reported back
    /// here.
    /// </summary>
    Gender gender = Gender.MALE;

    public CharacterSelectionController(SceneManager manager) : base(manager) =>
        characterSelectionUIController =
            new CharacterSelectionUIController(this, OnInputNameValueChanged, OnGenderChosen, OnConfirmButtonClicked);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => characterSelectionUIController.IsReady;

    /// <summary>
    /// The upper bound repeats LongestName, so change both together; \z, unlike $, also refuses a
    /// trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9]{1,16}\z")]
    private static partial Regex InputNameRegex { get; }

    /// <summary>Words this short turn up inside too many harmless names.</summary>
    [GeneratedRegex(@"^[a-zA-Z0-9]{0,2}\z")]
    private static partial Regex TooShortToForbid { get; }

    public override void DisplayUI() => characterSelectionUIController.DisplayView();

    public override void Dispose()
    {
        base.Dispose();
        characterSelectionUIController.Dispose();
    }

    static List<string> LoadFilteredForbiddenWordsList()
    {
        var all = new ForbiddenWordsConfigs();
        foreach (var path in ContentFiles.ListTexts(ForbiddenWordsConfigs.DirectoryPath))
        {
            if (ContentFiles.ReadText(path) != "" && ContentFiles.TryReadRecord<ForbiddenWordsConfigs>(path) is { } words)
                all.Combine(words);
        }
        // Also drops empty words, since every name contains the empty string and would be refused.
        return all.forbiddenWordsList.FindAll(word => !TooShortToForbid.IsMatch(word));
    }

    void OnInputNameValueChanged(string text)
    {
        inputName = text;
        characterSelectionUIController.SetConfirmButtonActive(text.Length is >= 1 and <= LongestName);
    }

    void OnGenderChosen(Gender chosen)
    {
        if (chosen != gender)
            characterSelectionUIController.UpdateAvatarSelected(gender = chosen);
    }

    void OnConfirmButtonClicked()
    {
        // "Anna B" has six characters and enables the button, but its space fails this pattern.
        if (!InputNameRegex.IsMatch(inputName))
            ShowError("Home_Error_InvalidCharacters_Desc");
        else if (filteredForbiddenWordsList.Exists(word => inputName.Contains(word, StringComparison.OrdinalIgnoreCase)))
            ShowError("Home_Error_ProhibitedWords_Desc");
        else
        {
            SaveData();
            PlayerAnalyticsController.LogSNGCompleteRegistration();
        }
    }

    void ShowError(string descriptionKey) => manager?.DisplayAlertHandler(new AlertConfirmationInfo
    {
        HeaderText = Localization.Get("General_Error_Heaer"),
        TopDescriptionText = Localization.Get(descriptionKey),
        ShowCloseBtn = true,
    });

    /// <summary>
    /// Both values are set before the batch save is requested, so that it has the new name and look
    /// to work with.
    /// </summary>
    void SaveData()
    {
        PlayerDataUtils.SetPlayerName(inputName);
        PlayerDataUtils.SetPlayerGender(gender);
        PlayerDataManager.BatchSaveRemote();
        PlayerAnalyticsController.LogCharacterCreationEvent(gender, inputName);
        SceneTransitionManager.TransitionTo(CutsceneManager.SceneName);
    }
}
