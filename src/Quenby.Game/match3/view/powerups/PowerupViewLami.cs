namespace Match3;

/// <summary>Lami floats up and casts until her trails have arrived. Only her double act reports by itself.</summary>
public sealed class PowerupViewLami : PowerupView, ILamiView
{
    public void AnimateComboActivate(Action? OnActivationCompleted, Action? ResetView)
    {
        ReportTo(OnActivationCompleted, ResetView);
        PlayAboveBoard("lamicombo");
    }
}
