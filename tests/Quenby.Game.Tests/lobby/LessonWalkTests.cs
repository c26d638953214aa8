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
}
