namespace Quenby;

/// <summary>The task worker's bubbles, and the tools that are worked inside one of them.</summary>
static class BubbleTemplates
{
    const float ToolHeight = 290;

    [Template(LobbyAIUIController.ASSET_SPEECH_ACTION_BUBBLE, AssetLabels.Lobby)]
    static SceneObject SpeechBubble()
    {
        var view = new SpeechActionBubbleView();
        return Bubble(view, 500, 170, Kit.Body("", 34, 440, 130).As(out view.speechText));
    }

    [Template(LobbyAIUIController.ASSET_TOOL_ACTION_BUBBLE, AssetLabels.Lobby)]
    static SceneObject ToolBubble()
    {
        var view = new ToolActionBubbleView();
        var tool = Ui.Box("Tool", 170, 170).Having(out SkeletonRenderer graphic);
        view.toolSkeletonUnit = tool.Add(new BaseUISkeletonUnit { skeletonGraphic = graphic });
        return Bubble(view, 210, 190, tool);
    }

    /// <summary>The tip of the tail is the window's origin.</summary>
    static SceneObject Bubble(ActionBubbleView view, float width, float height, SceneObject content)
    {
        const float TailLength = 30;
        var bubble = Ui.Box("Bubble").With(
            Ui.Image("Bubble_Body", width, height).Pivoted(Anchor.Bottom).At(0, TailLength).With(content.At(0, 3)),
            Ui.Image("Bubble_Tail").Pivoted(Anchor.Bottom));
        var window = Ui.Box("Window").With(bubble).Having(view);
        view.PriorityOrder = CanvasOrder.UI_WORLD_SPACE;
        view.AnimateBubble(bubble);
        return window;
    }

    [RegistersAssets]
    static void RegisterTools()
    {
        Tool(Prop.Hammer, 0.5f, (30, 80)).Turn("Tool", -12, -30, 58);
        Tool(Prop.Brush, 0.8f, (0, 80)).Turn("Tool", 20, -20).Move("Tool", (-24, 0), (24, 0));
        Tool(Prop.Broom, 0.7f, (0, 76)).Turn("Tool", -22, 22).Move("Tool", (-44, 0), (44, 0));
        Tool(Prop.Pan, 0.7f, (86, 116)).Turn("Tool", 8, -24, 0).Move("Tool", (0, -10), (-6, 16), (4, 0));
        Tool(Prop.Wrench, 0.7f, (0, 80)).Turn("Tool", 30, -30, -30).Move("Tool", (36, 8), (-36, 8), (-36, 8));
        Tool(Prop.Sponge, 0.5f, (0, 64)).Move("Tool", (-30, 0), (0, 18), (30, 0), (0, -14));
        Tool(Prop.Knife, 0.3f, (66, 120)).Turn("Tool", 56, 90);
        Tool(Prop.Whisk, 0.36f, (26, 206)).Turn("Tool", 146, 178);
    }

    /// <summary>Registers a skeleton of one bone that holds the tool at its grip, and answers its motion for keying.</summary>
    static Motion Tool(Prop tool, float seconds, (float X, float Y) grip)
    {
        var name = tool.ToString();
        var data = new SkeletonData(ToolHeight)
            .Bone("Tool", null, grip.X, grip.Y)
            .Slot("Tool", "Tool", "Tool")
            .Skin(name, new Dictionary<string, string> { ["Tool"] = CharacterSkins.SpriteOf(tool) });
        Assets.Register(name + LobbyAIUIController.SKELETON_DATA_SUFFIX, data, AssetLabels.Lobby);
        return data.AddMotion(name + LobbyAIUIController.ANIM_SUFFIX, seconds);
    }
}
