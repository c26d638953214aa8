namespace Quenby;

/// <summary>Opens a window straight from its template among the scene's popups; without a canvas, nothing opens.</summary>
public abstract class TemplateWindowButton(Template window) : Component
{
    protected void OpenWindow()
    {
        if (Scenes.FindObject("Popups/Container") is { } popups)
            window.Instantiate(popups);
    }
}

public sealed class UIFurnitureCatalogueWindow(Template window) : TemplateWindowButton(window)
{
    public void OnFurnitureProgressClicked() => OpenWindow();
}

public sealed class UIRecipeButton(Template window) : TemplateWindowButton(window)
{
    public void OnRecipeButtonClicked() => OpenWindow();
}
