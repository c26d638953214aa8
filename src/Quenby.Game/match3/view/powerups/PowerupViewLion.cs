namespace Match3;

/// <summary>The lion draws breath and roars; its clips report the blast and then the end.</summary>
public sealed class PowerupViewLion : PowerupView, ILionView
{
    public void AnimateActivate(Action? OnActivationCompleted, Action? resetView)
    {
        ReportTo(OnActivationCompleted, resetView);
        AnimateActivate(OnActivationCompleted);
    }

    public void AnimateComboActivate(Action? OnActivationCompleted, Action? resetView, PowerUpType comboType)
    {
        ReportTo(OnActivationCompleted, resetView);
        PlayAboveBoard(comboType switch
        {
            PowerUpType.SHARK_H or PowerUpType.SHARK_V => "withShark",
            PowerUpType.LION => "withLion",
            _ => null,
        });
    }
}
