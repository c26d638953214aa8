/*
 * Builds the two bubble windows and registers the skeletons of the tools shown in one of them. The
 * template methods each create a view, fill its fields and pass it to Bubble, which wraps the
 * content and sets up the animation. RegisterTools makes a skeleton of one bone for each tool it
 * lists and keys its motion. The names made here must match those that LobbyAIUIController puts
 * together from a tool category.
 */
namespace Quenby;

/// <summary>The task worker's bubbles, and the tools that are worked inside one of them.</summary>
static class BubbleTemplates
{
    const float ToolHeight = 230;

    [Template(LobbyAIUIController.ASSET_SPEECH_ACTION_BUBBLE, AssetLabels.Lobby)]
    static SceneObject WordsBubble()
    {
        var view = new SpeechActionBubbleView();
        return Bubble(view, Kit.Body("", 34, 480).As(out view.speechText));
    }

    [Template(LobbyAIUIController.ASSET_TOOL_ACTION_BUBBLE, AssetLabels.Lobby)]
    static SceneObject ToolBubble()
    {
        var view = new ToolActionBubbleView();
        var tool = Ui.Box("Tool", 150, 150).Having(out SkeletonRenderer graphic);
        view.toolSkeletonUnit = tool.Add(new BaseUISkeletonUnit { skeletonGraphic = graphic });
        return Bubble(view, tool);
    }

    /// <summary>The tip of the tail is the window's origin.</summary>
    static SceneObject Bubble(ActionBubbleView view, SceneObject content)
    {
        var bubble = SpeechBubble.Build(out _, content);
        var window = Ui.Box("Window").With(bubble).Having(view);
        view.PriorityOrder = CanvasOrder.UI_WORLD_SPACE;
        // Needs the view already attached to the window, as it adds the animator there. Only the
        // inner bubble is scaled, so the window itself is left alone for placing.
        view.AnimateBubble(bubble);
        return window;
    }

    [RegistersAssets]
    static void RegisterTools()
    {
        Tool(Prop.Hammer, 0.5f, (30, 50)).Turn("Tool", -12, -30, 58);
        Tool(Prop.Brush, 0.8f, (0, 50)).Turn("Tool", 20, -20).Move("Tool", (-24, 0), (24, 0));
        Tool(Prop.Broom, 0.7f, (0, 46)).Turn("Tool", -22, 22).Move("Tool", (-44, 0), (44, 0));
        Tool(Prop.Pan, 0.7f, (86, 96)).Turn("Tool", 8, -24, 0).Move("Tool", (0, -10), (-6, 16), (4, 0));
        // The last two keys are the same, so the wrench rests at the end of its stroke.
        Tool(Prop.Wrench, 0.7f, (0, 50)).Turn("Tool", 30, -30, -30).Move("Tool", (36, 8), (-36, 8), (-36, 8));
        Tool(Prop.Sponge, 0.5f, (0, 34)).Move("Tool", (-30, 0), (0, 18), (30, 0), (0, -14));
        Tool(Prop.Knife, 0.3f, (66, 90)).Turn("Tool", 56, 90);
        Tool(Prop.Whisk, 0.36f, (26, 176)).Turn("Tool", 146, 178);
    }

    /// <summary>Registers a skeleton of one bone that holds the tool at its grip, and answers its motion for keying.</summary>
    static Motion Tool(Prop tool, float seconds, (float X, float Y) grip)
    {
        // Prop.Pan gives the skin "Pan", the asset "Pan_SkeletonData" and the motion "Pan_Anim".
        var name = tool.ToString();
        var data = new SkeletonData(ToolHeight)
            .Bone("Tool", null, grip.X, grip.Y)
            .Slot("Tool", "Tool", "Tool")
            .Skin(name, new Dictionary<string, string> { ["Tool"] = CharacterSkins.SpriteOf(tool) });
        Assets.Register(name + LobbyAIUIController.SKELETON_DATA_SUFFIX, data, AssetLabels.Lobby);
        return data.AddMotion(name + LobbyAIUIController.ANIM_SUFFIX, seconds);
    }
}
