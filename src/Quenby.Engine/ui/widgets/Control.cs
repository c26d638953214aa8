namespace Quenby.Engine;

/// <summary>A widget that can be switched off. It still stops the pointer then, but does nothing.</summary>
public abstract class Control : Component
{
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged.Raise(value);
        }
    } = true;

    public Signal<bool> InteractableChanged { get; } = new();
}
