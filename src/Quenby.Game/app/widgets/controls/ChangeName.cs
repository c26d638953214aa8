namespace Quenby;

/// <summary>Lets a signal that carries a text write it on a label.</summary>
public sealed class ChangeName(Label textLabel) : Component
{
    public void ChangeNameFunction(string theText) => textLabel.Text = theText;
}
