/*
 * Holds one speech window and one tool window, both created from the constructor. Setting a bubble
 * goes through Show and then fills in the text or the tool; the close methods play a hiding clip,
 * either at once or with a delay. While a window is null, calls on it do nothing.
 */
namespace Quenby;

/// <summary>The two bubbles over the task worker's head: words, or the tool in use. Showing one hides the other.</summary>
public sealed class LobbyAIUIController : BaseUIController
{
    public const string ASSET_TOOL_ACTION_BUBBLE = "ToolActionBubble";
    public const string ASSET_SPEECH_ACTION_BUBBLE = "SpeechActionBubble";
    public const string SKELETON_DATA_SUFFIX = "_SkeletonData";
    public const string ANIM_SUFFIX = "_Anim";
    public const string AUDIO_CLIP_SUFFIX = "_SFX";

    ToolActionBubbleView? toolActionBubbleView;
    SpeechActionBubbleView? speechActionBubbleView;

    public LobbyAIUIController(SceneManager manager) : base(manager) => GetAssets();

    public void SetToolActionBubble(Vector3 position, string toolCategory)
    {
        Show(toolActionBubbleView, position, insteadOf: speechActionBubbleView);
        // The category is the skin name and also the stem of the data, animation and sound names.
        // An asset of another type is passed on as null.
        toolActionBubbleView?.SetToolSkeletonData(
            GetObjectAsset(toolCategory + SKELETON_DATA_SUFFIX) as SkeletonData, toolCategory, toolCategory + ANIM_SUFFIX);
        AudioManager.Get()?.PlaySFX(Sounds.Find(toolCategory + AUDIO_CLIP_SUFFIX), useTimeScale: true);
    }

    public void SetSpeechActionBubble(Vector3 position, string speechText)
    {
        Show(speechActionBubbleView, position, insteadOf: toolActionBubbleView);
        speechActionBubbleView?.SetSpeechText(speechText);
    }

    public void CloseToolActionBubbleWithDelay() => toolActionBubbleView?.ShowAndHideBubble();

    public void CloseSpeechActionBubbleWithDelay() => speechActionBubbleView?.ShowAndHideBubble();

    public void CloseToolActionBubble() => toolActionBubbleView?.HideWithAnimation();

    public void CloseSpeechActionBubble() => speechActionBubbleView?.HideWithAnimation();

    protected override void GetAssets()
    {
        speechActionBubbleView = CreateWindow<SpeechActionBubbleView>(ASSET_SPEECH_ACTION_BUBBLE);
        toolActionBubbleView = CreateWindow<ToolActionBubbleView>(ASSET_TOOL_ACTION_BUBBLE);
        IsReady = true;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    static void Show(ActionBubbleView? bubble, Vector3 position, ActionBubbleView? insteadOf)
    {
        // Hides the other bubble at once, without its closing clip, and even if the one to show is
        // null. The position is set before showing, so that the bubble does not appear at its old
        // place.
        insteadOf?.Hide();
        bubble?.Object.Position = position;
        bubble?.Show();
    }
}
