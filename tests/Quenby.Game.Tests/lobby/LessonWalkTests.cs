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
    /// Walks whose kill starts the level's lesson again. A step that has taken its move stays current while the board
    /// settles, which a Lami set off in the cascade can stretch for seconds; the walk must wait, not answer it again.
    /// </summary>
    [Theory]
    [InlineData("Level_2_1", 7001)]
    [InlineData("Level_3_1", 52011)]
    [InlineData("Level_4_1", 52007)]
    public void A_level_lesson_started_again_by_a_kill_is_answered_only_once_its_board_is_at_rest(string step, int seed) => WalkOnce(step, seed);

    /// <summary>
    /// Walks whose rough inputs leave the level by its settings, so that its card offers it again: the card is the one that
    /// the level's player meets, and the walk takes the level again from it rather than answering the board beneath.
    /// </summary>
    [Theory]
    [InlineData("Level_3_1", 5550016)]
    [InlineData("Level_6_1", 8961)]
    public void A_level_lesson_left_by_its_settings_is_taken_again_from_its_card(string step, int seed) => WalkOnce(step, seed);

    /// <summary>
    /// Walks whose rough inputs tap the coins' plus, so that the shop covers the book, or a booster's question over a level's
    /// card; the player closes the shop as a person would, and goes on with what was beneath.
    /// </summary>
    [Theory]
    [InlineData("Tutorial_Main_12_3_1", 8800049)]
    [InlineData("Tutorial_Main_12_3_1", 8800080)]
    public void A_shop_opened_by_chance_is_closed_before_the_window_beneath_is_used(string step, int seed) => WalkOnce(step, seed);

    /// <summary>Walks whose rough inputs leave the book's sort list open, which takes the next tap only to close.</summary>
    [Theory]
    [InlineData("Tutorial_Main_12_3_1", 1234520)]
    [InlineData("Tutorial_Main_12_3_1", 5550002)]
    public void A_sort_list_opened_by_chance_is_closed_before_the_book_is_used(string step, int seed) => WalkOnce(step, seed);

    /// <summary>
    /// Walks whose rough inputs tap the stars over the task board, so that the window that says where stars come from covers
    /// the board; the player closes it as a person would, and goes on with what it was doing.
    /// </summary>
    [Theory]
    [InlineData("Tutorial_Main_3_2_1", 7300036)]
    public void A_stars_window_opened_by_chance_is_closed_before_the_window_beneath_is_used(string step, int seed) => WalkOnce(step, seed);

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
