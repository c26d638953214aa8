/*
 * Holds one list of words; the name check starts with an empty instance and combines into it the
 * record read from each word file.
 */
namespace Quenby;

/// <summary>Words that a player's name may not contain.</summary>
public sealed class ForbiddenWordsConfigs
{
    public const string DirectoryPath = "Data/Configs/CharacterSelection/ForbiddenWordsConfig";

    public List<string> forbiddenWordsList = [];

    public List<string> GetForbiddenWordsList() => forbiddenWordsList;

    /// <summary>
    /// Appends in order and keeps duplicates; the other instance is left unchanged.
    /// </summary>
    public void Combine(ForbiddenWordsConfigs other) => forbiddenWordsList.AddRange(other.forbiddenWordsList);

    public void AddWordToList(string word) => forbiddenWordsList.Add(word);
}
