/*
 * Holds the fixed values that the board and its views must agree on, as compile-time constants
 * grouped by layers, radii, camera, movement, power-ups, effects and addresses. Being constants,
 * they can build one another and serve as switch cases, as PORTAL_IN_ADDRESS does in
 * Match3TutorialConfig. Their values are copied into the code that uses them, so another assembly
 * has to be rebuilt before it sees a change.
 */
namespace Match3;

// The layers, timings (in seconds) and template addresses that the board shares with its views.
public sealed partial class ComponentConfig
{
    public const string SORTING_LAYER_VFX = "VFX";
    public const string SORTING_LAYER_CHEAT = "CheatLayer";
    public const string SORTING_LAYER_TUTORIAL = "Tutorial";
    /// <summary>
    /// The value is the layer's actual name and needn't resemble the constant's, so look for
    /// "Default" when searching for the board's layer.
    /// </summary>
    public const string SORTING_LAYER_BOARD = "Default";
    public const string SORTING_LAYER_UI = "UI";

    /// <summary>
    /// The three orders are 1000 apart, which leaves 999 values between neighbours.
    /// BoardElementController passes PieceLayerOrder when it looks for a plate to hit, so moving
    /// that boundary affects rules as well as drawing.
    /// </summary>
    public const int BackgroundLayerOrder = 1000;
    public const int PieceLayerOrder = 2000;
    public const int TopElementLayerOrder = 3000;

    public const int PowerupLionRadius = 2;
    public const int PowerupLionDoubleRadius = 3;
    /// <summary>
    /// Equal to PowerupLionDoubleRadius but independent of it: changing one leaves the other at 3.
    /// </summary>
    public const int LION_SHARK_EXPLOSION_RADIUS = 3;
    public const int LION_SHARK_MAX_SCREEN_COUNT = 6;

    /// <summary>
    /// The size grows as the screen gets less wide, so that size times aspect ratio stays nearly
    /// level: 5.5 * 16/9 is about 9.8, 6.4 * 3/2 is 9.6 and 7.4 * 4/3 is about 9.9. Change the
    /// three together to keep that balance.
    /// </summary>
    public const float CameraSize16x9 = 5.5f;
    public const float CameraSize3x2 = 6.4f;
    public const float CameraSize4x3 = 7.4f;

    public const float SwipeMinThreshold = 0.5f;
    public const float ENTITY_COMPLETE_MOVE_THRESHOLD = 0.6f;
    public const float SwapSpeed = 0.15f;
    public const float ReverseSwapSpeed = 0.1f;
    public const float SWAP_SPEED_GLOVE = 0.3f;
    public const float DropDuration = 0.1f;
    /// <summary>
    /// Equal to DropDuration, so lowering that value alone would put it under this minimum.
    /// </summary>
    public const float MinDropDuration = 0.1f;
    public const float DropDurationDifference = 0.01f;
    public const float CombineSpeed = 0.2f;
    public const float BouncePowerFactor = 0.02f;
    public const int BounceCount = 1;
    public const float BounceDuration = 0.23f;
    public const float BounceDecelerationFactor = 3f;
    public const float SHUFFLE_SPEED = 0.375f;

    public const float CHICK_FLIGHT_MIN_DURATION = 0.5f;
    public const float CHICK_FLIGHT_DURATION_FACTOR = 6f;
    public const float CHICK_ACTIVATION_TIME = 0.1f;
    public const float CHICK_FLIGHT_DELAY_TIME = 0.5f;
    public const float SHARK_ACTIVATION_TIME = 0.5f;
    public const float LION_SHARK_INTERVAL_TIME = 0.07f;
    public const float TILE_TO_TILE_DESTROY_DELAY = 0.05f;
    public const float MICROWAVE_DESTROY_DELAY = 0.1f;
    public const float LAMI_DOUBLE_ACTIVATION_DELAY = 0.7f;
    public const float LAMI_ACTIVATION_TRAIL_DELAY = 0.1f;
    public const float LAMI_FINAL_ACTIVATION_DELAY = 0.5f;
    public const float LAMI_INITIAL_ACTIVATION_DELAY = 0.5f;
    public const float LAMI_TRAIL_SPEED_FACTOR = 20f;

    public const float POTENTIAL_MOVE_COUNTDOWN = 3.5f;
    public const float GRAVITATIONAL_ARROW_APPEAR_TIME = 3f;
    public const float GRAVITATIONAL_ARROW_TOTAL_TIME = 0.1f;
    public const float GRAVITATIONAL_ARROW_INTERVAL_TIME = 7f;

    public const float OBJECTIVE_FLY_TO_SPEED_FACTOR = 23f;
    public const float OBJECTIVE_FLY_TO_ARC_SIZE = -2f;
    public const float OBJECTIVE_TEXT_UPDATE_DURATION = 0.25f;
    public const float COIN_FLY_TO_ARC_SIZE = -2f;
    public const float COIN_FLY_TO_OBJECTIVE_SPEED_FACTOR = 15f;
    public const float FLY_DURATION = 0.8f;
    public const float STAR_ROTATE_SPEED = 20f;
    public const float STAR_FLY_TO_ARC_SIZE = -350f;
    public const float EMD_GAME_COIN_FLY_TO_ARC_SIZE = -250f;
    public const float END_GAME_COIN_INTERVAL = 0.05f;
    public const float MOVE_VFX_ACTIVATION_DELAY = 0.25f;
    public const float MOVE_VFX_FLY_TO_ARC_SIZE = 3f;
    public const float MOVE_VFX_FLY_TO_SPEED_FACTOR = 8f;

    public const string GRAVITATIONAL_ARROW_ADDRESS = "Gravitational_Arrow";
    public const string SELECTED_TILE_ADDRESS = "SelectedTile";
    public const string EXIT_POINT_ADDRESS = "ExitPoint";
    public const string WIN_TRAIL_FX_ADDRESS = "Fx_Win_Trail";

    /// <summary>
    /// Part of the addresses below but not of the four above, which are bare names; an address has
    /// to be used exactly as its constant spells it.
    /// </summary>
    public const string TemplateExtension = ".prefab";
    public const string MICROWAVE_FX_ADDRESS = "Fx_Cheat_Microwave_Piece" + TemplateExtension;
    public const string LAMI_TRAIL_FX_ADDRESS = "Fx_Powerup_Lami_Trail" + TemplateExtension;
    public const string CHICK_4_TILE_FX_ADDRESS = "Fx_Powerup_Plane_4Tiles" + TemplateExtension;
    public const string CHICK_10_TILE_FX_ADDRESS = "Fx_Combo_Chick_10Tiles" + TemplateExtension;
    public const string LION_SHARK_COMBO_FX_ADDRESS = "Fx_Combo_Lion_Shark_Piece" + TemplateExtension;
    public const string POWERUP_COMBO_FX_ADDRESS = "Fx_Combo_Appear" + TemplateExtension;
    /// <summary>
    /// BoardElements hands each of these eight addresses to one element, and views are pooled by
    /// address, so they must stay distinct. They aren't catalogue ids: the tart's id is
    /// Match3_Element_Cookies, while its address says Tart.
    /// </summary>
    public const string ELEMENT_TOAST_ADDRESS = "Match3_Element_Toast" + TemplateExtension;
    public const string ELEMENT_ROPE_ADDRESS = "Match3_Element_Rope" + TemplateExtension;
    public const string ELEMENT_PLATE_ADDRESS = "Match3_Element_Plate" + TemplateExtension;
    public const string ELEMENT_ICE_ADDRESS = "Match3_Element_Ice" + TemplateExtension;
    public const string ELEMENT_TART_ADDRESS = "Match3_Element_Tart" + TemplateExtension;
    public const string ELEMENT_CRATE_ADDRESS = "Match3_Element_Crates" + TemplateExtension;
    /// <summary>
    /// The plain Marshmallow template belongs to the wrapper; the marshmallow itself uses the
    /// Cherry one on the next line.
    /// </summary>
    public const string ELEMENT_WRAPPER_ADDRESS = "Match3_Element_Marshmallow" + TemplateExtension;
    public const string ELEMENT_MARSHMALLOW_ADDRESS = "Match3_Element_Marshmallow_Cherry" + TemplateExtension;
    /// <summary>
    /// Doubles as the key under which Match3TutorialConfig finds the portal's introduction, since
    /// the portal has no entry in BoardElements.
    /// </summary>
    public const string PORTAL_IN_ADDRESS = "Match3_Portal_In" + TemplateExtension;
    public const string PORTAL_OUT_ADDRESS = "Match3_Portal_Out" + TemplateExtension;
    public const string BOOSTER_SPAWNING_FX_ADDRESS = "Fx_Booster_Spawning" + TemplateExtension;
}
