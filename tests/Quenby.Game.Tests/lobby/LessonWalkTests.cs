namespace Quenby.Game.Tests;

/// <summary>Every step of every lesson, walked with rough input and then by a player who does what the hand shows.</summary>
public sealed class LessonWalkTests
{
    const int Walks = 3;

    [Fact]
    public void Every_step_of_every_lesson_reaches_its_end_after_rough_input_and_lights_only_what_can_be_used()
    {
        var root = Directory.CreateTempSubdirectory("quenby-lessons-");
        try
        {
            var saves = LessonSaves.Write(root.FullName);
            var failures = new List<string>();
            foreach (var walk in LessonsRun.Walks(saves, only: null, Walks, seed: 1))
            {
                try
                {
                    LessonWalker.Walk(saves, walk.Step, walk.Seed);
                }
                catch (PlayException failure)
                {
                    failures.Add($"{walk.Step}, seed {walk.Seed}: {failure.Message}");
                }
            }
            Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Walks that once failed for the walker's own reasons, each with what its rough inputs left: the walk must wait for, take
    /// again or close what they left, as a person would, and go on with the lesson.
    /// </summary>
    [Theory]
    // A kill starts the level's lesson again, and a step that has taken its move stays current while the board settles,
    // which a Lami set off in the cascade can stretch for seconds: the walk waits rather than answering it again.
    [InlineData("Level_2_1", 7001, "a kill while the board settles")]
    [InlineData("Level_3_1", 52011, "a kill while the board settles")]
    [InlineData("Level_4_1", 52007, "a kill while the board settles")]
    // The level was left by its settings, and the card that the level's player meets offers it again: it is taken from there.
    [InlineData("Level_3_1", 5550016, "the level's card")]
    [InlineData("Level_6_1", 8961, "the level's card")]
    // A tap on the coins' plus opened the shop over the book, or over a booster's question on a level's card.
    [InlineData("Tutorial_Main_12_3_1", 8800049, "the shop")]
    [InlineData("Tutorial_Main_12_3_1", 8800080, "the shop")]
    // The book's sort list was left open, and takes the next tap only to close.
    [InlineData("Tutorial_Main_12_3_1", 1234520, "the sort list")]
    [InlineData("Tutorial_Main_12_3_1", 5550002, "the sort list")]
    // A tap on the stars opened the window that says where stars come from, over the task board.
    [InlineData("Tutorial_Main_3_2_1", 7300036, "the stars window")]
    public void A_walk_goes_on_past_what_its_rough_inputs_left(string step, int seed, string left)
    {
        try
        {
            WalkOnce(step, seed);
        }
        catch (PlayException failure)
        {
            throw new PlayException($"The walk did not get past {left}: {failure.Message}");
        }
    }

    /// <summary>Writes the story's saves only as far as the step, and walks it once.</summary>
    static void WalkOnce(string step, int seed)
    {
        var root = Directory.CreateTempSubdirectory("quenby-lessons-");
        try
        {
            LessonWalker.Walk(LessonSaves.Write(root.FullName, until: step), step, seed);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
