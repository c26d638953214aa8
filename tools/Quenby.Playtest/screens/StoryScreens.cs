namespace Quenby.Playtest;

/// <summary>Every step of the story tutorial.</summary>
static class StoryScreens
{
    [Screens]
    static void Tutorial()
    {
        foreach (var (from, stage, to) in new[] { ("4_1_1", 3, "4_4_1"), ("12_1_1", 7, "12_3_1"), ("13_7_1", 8, "13_8_1") })
        {
            using var game = Play.From(() =>
            {
                Saves.New();
                Saves.CompleteStorySteps(stage == 3 ? 2 : 9);
                PlayerDataUtils.SetCurrentTutorialProgression("Tutorial_Main_" + from, stage);
                void Give(string id) { PlayerDataUtils.CollectCollectionItem(CollectionType.FURNITURE, "Restaurant_Starter", id); }
                if (stage == 7) Give("Furniture_Starter_Stove_Color_2");
                if (stage == 8) Give("Furniture_Starter_Cherries_Color_1");
            });
            var player = new StoryPlayer(game);
            player.Reading += Screenshots.Snap;
            player.PlayUntil(() => StoryPlayer.Step.EndsWith(to));
            game.Wait(1);
            Screenshots.Snap(StoryPlayer.Step);
        }
    }
}
