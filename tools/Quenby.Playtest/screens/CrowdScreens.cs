/*
 * Photographs the restaurants while the game runs by itself, waiting for moments that come about
 * in their own time. Guests visits every room and then hunts for three rarer subjects through
 * Closeup, while Worker follows two tasks from the first bubble to the end. Playing and InView
 * find characters by the start of their animation's name, and LookAt aims the camera.
 */
namespace Quenby.Playtest;

/// <summary>Life in the restaurants: guests at table, a portal, and the worker with both bubbles.</summary>
static class CrowdScreens
{
    const float Patience = 900;

    static readonly PlayOptions Brisk = new() { FrameTime = 0.05f };

    [Screens]
    static void Guests()
    {
        using var game = Play.From(Decorator.OwnEverything, Brisk).EnterLobby();
        foreach (var room in RoomsConfig.Load().rooms)
        {
            var centre = LobbyWorld.CentreOf(room);
            // The view grows with the room: a width and depth of 6 each give a size of 2.
            LookAt(centre + Vector2.UnitY * 0.6f, (room.width + room.depth) / 6f);
            // An empty name is the start of every name, so the second count takes in all animated
            // characters in view. The picture needs one eating and at least three in all.
            game.Wait(1).Until(() => InView("AI_SIT_EAT").Any() && InView("").Count() >= 3, Patience).Wait(1.5f);
            Screenshots.Snap($"crowd-{room.id}");
        }

        Closeup(game, "crowd-meal", () => InView("AI_SIT_EAT").FirstOrDefault()?.Object, 1.5f);
        Closeup(game, "crowd-portal", () => Scenes.Find<AITeleportVFXView>()?.Object, 0.6f);
        Closeup(game, "crowd-cook", () => Playing("AI_COOKING").FirstOrDefault()?.Object, 0.5f);
    }

    [Screens]
    static void Worker()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        Work(game, "Task_Starter_Stove_1", "Furniture_Starter_Stove_Color_1", "worker-stove");
        Work(game, "Task_Starter_Checks_1", "Furniture_Starter_Checks_Color_1", "worker-floor");
    }

    static void Work(Play game, string taskId, string furnitureId, string picture)
    {
        var done = false;
        // The callback sets the flag that the last wait below watches, so the second task does not
        // start before the first has reported back.
        game.Find<LobbyManager>().ToggleTaskAIAppearance(RestaurantIds.RESTAURANT_STARTER, taskId, furnitureId, _ => done = true);
        game.Until(game.Sees<ToolActionBubbleView>).Wait(1.2f);
        Screenshots.Snap(picture + "-tool");
        game.Until(game.Sees<SpeechActionBubbleView>).Wait(1);
        Screenshots.Snap(picture + "-speech");
        game.Until(() => done).Wait(1);
    }

    /// <summary>Waits for the subject to turn up afresh, so that the picture shows it that many seconds in.</summary>
    static void Closeup(Play game, string picture, Func<SceneObject?> subject, float seconds)
    {
        // Waiting first for the subject to be gone skips one that is already partway through,
        // whose age would be unknown.
        game.Until(() => subject() == null, Patience).Until(() => subject() != null, Patience);
        LookAt(subject()!.Position.XY() + Vector2.UnitY * 0.5f, CameraMovementController.maxZoomSize);
        game.Wait(seconds);
        Screenshots.Snap(picture);
    }

    static void LookAt(Vector2 point, float size) => Scenes.Find<CameraManager>()!.MoveCameraToPosition(point.WithZ(), size, 0.1f);

    static IEnumerable<BaseAISkeletonUnit> Playing(string animation) =>
        Scenes.FindAll<BaseAISkeletonUnit>().Where(unit => unit.AnimationName?.StartsWith(animation, StringComparison.Ordinal) == true);

    static IEnumerable<BaseAISkeletonUnit> InView(string animation) =>
        Playing(animation).Where(unit => Camera.Main!.View.Contains(unit.Object.Position.XY()));
}
