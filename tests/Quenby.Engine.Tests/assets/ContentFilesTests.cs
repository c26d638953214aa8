/*
 * Mounts two temporary folders and checks which texts can be read through ContentFiles.
 */
namespace Quenby.Engine.Tests;

public sealed class ContentFilesTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quenby-content");

    public void Dispose()
    {
        Statics.ResetAll();
        root.Delete(recursive: true);
    }

    [Fact]
    public void A_later_folder_hides_an_earlier_one_and_no_path_leads_outside()
    {
        var (first, second) = (root.CreateSubdirectory("first/Data"), root.CreateSubdirectory("second/Data"));
        File.WriteAllText(Path.Combine(first.FullName, "a.json"), "hidden");
        File.WriteAllText(Path.Combine(first.FullName, "b.json"), "b");
        File.WriteAllText(Path.Combine(second.FullName, "a.txt"), "");

        ContentFiles.Mount(first.Parent!.FullName, second.Parent!.FullName);

        // The two files named a differ in extension but share one path, so a is listed once, and
        // the empty text of the later folder wins.
        Assert.Equal(["", "b"], ContentFiles.ListTexts("Data").Select(ContentFiles.ReadText));
        Assert.Null(ContentFiles.ReadText("Data/c"));
        // This file does exist beside the mounted folders, so null means that the path was
        // refused.
        Assert.Null(ContentFiles.ReadText("../first/Data/b"));
    }
}
