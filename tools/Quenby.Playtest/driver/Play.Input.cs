namespace Quenby.Playtest;

public sealed partial class Play
{
    const float ClickPatience = 8;

    /// <summary>
    /// The shown objects that answer to a name: an object's name, or a label's key or text.
    /// "Shop/Close" is a "Close" anywhere below a "Shop".
    /// </summary>
    public IEnumerable<SceneObject> FindAll(string name)
    {
        var shown = Scenes.AllObjects().Where(candidate => candidate.ActiveInHierarchy);
        var steps = name.Split('/');
        return shown.Where(candidate => Answers(candidate, name) || (Answers(candidate, steps[^1]) && LiesBelow(candidate, steps[..^1])));
    }

    public SceneObject Find(string name) => Until(() => Sees(name), ClickPatience, $"\"{name}\" to show").FindAll(name).First();

    public bool Sees(string name) => FindAll(name).Any();

    /// <summary>The active component of this type, once there is one.</summary>
    public T Find<T>() where T : class
    {
        Until(() => Scenes.Find<T>() is not null, what: $"a {typeof(T).Name} to show");
        return Scenes.Find<T>()!;
    }

    public bool Sees<T>() where T : class => Scenes.Find<T>() is not null;

    /// <summary>Whether a click on the middle of the object would reach it, or the control that it is a part of.</summary>
    public bool CanClick(SceneObject target)
    {
        if (!target.ActiveInHierarchy || PointerRouter.Current is null || !new Rect(Vector2.Zero, Screen.Size).Contains(Middle(target)))
            return false;
        var control = target.GetInChildren<IClickHandler>() is null ? (target.GetInParents<IClickHandler>() as Component)?.Object : null;
        return Picking.At(Middle(target)) is { } hit && hit.IsInside(control ?? target) && hit.GetInParents<Button>() is not { IsResting: true };
    }

    public bool CanClick(string name) => FindAll(name).Any(CanClick);

    /// <summary>Waits until something of this name can be reached, then clicks where it is drawn. Fails if it stays covered.</summary>
    public Play Click(string name) => Within(ClickPatience, () => CanClick(name))
        ? Click(FindAll(name).First(CanClick))
        : throw Failure(FindAll(name).FirstOrDefault() is { } covered ? Covered(covered) : $"Nothing called \"{name}\" is shown.");

    public Play Click(Component target) => Click(target.Object);

    public Play Click(SceneObject target) => TryClick(target) ? this : throw Failure(Covered(target));

    /// <summary>Clicks the object once it rests where a click reaches it; false if it stays covered or on the move.</summary>
    public bool TryClick(SceneObject target)
    {
        const float Restless = 4;
        var before = new Vector2(float.MaxValue);
        bool IsAtRest() => Vector2.Distance(before, before = Middle(target)) < Restless;
        if (!Within(ClickPatience, () => IsAtRest() && CanClick(target)))
            return false;
        ClickAt(before);
        return true;
    }

    public Play ClickAt(Vector2 screen) => Press(screen).Release();

    public Play Hover(Vector2 screen)
    {
        Pointer.ReportMove(screen);
        return Step();
    }

    public Play Press(Vector2 screen)
    {
        Pointer.ReportMove(screen);
        Pointer.ReportButton(true);
        return Step();
    }

    public Play Release()
    {
        Pointer.ReportButton(false);
        return Step();
    }

    /// <summary>Moves the pointer and lets go in the same frame, as a hand that lets go while still moving does.</summary>
    public Play ReleaseAt(Vector2 screen)
    {
        Pointer.ReportMove(screen);
        return Release();
    }

    /// <summary>Moves the pointer in a straight line over a number of frames.</summary>
    public Play Slide(Vector2 to, int frames = 12)
    {
        var from = Pointer.Position;
        for (var i = 1; i <= frames; i++)
            Hover(Vector2.Lerp(from, to, i / (float)frames));
        return this;
    }

    public Play Drag(Vector2 from, Vector2 to, int frames = 12) => Press(from).Slide(to, frames).Release();

    public Play Wheel(Vector2 screen, float notches)
    {
        Pointer.ReportWheel(notches);
        return Hover(screen);
    }

    public Play Type(string text)
    {
        foreach (var character in text)
            Keyboard.ReportTyped(character);
        return Step();
    }

    /// <summary>The middle of an object on the screen.</summary>
    public static Vector2 Middle(SceneObject target) => target.HasRect ? target.Rect.OnScreen.Center : target.ScreenPosition;

    static bool Answers(SceneObject candidate, string name) =>
        candidate.Name == name || (candidate.Get<Label>() is { } label && (label.Key == name || label.Text == name));

    static bool LiesBelow(SceneObject? candidate, string[] ancestors) => ancestors.Length == 0
        || (candidate?.Parent is { } parent && LiesBelow(parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    static string Covered(SceneObject target) => $"{target.Path} cannot be clicked; the pointer finds {Picking.At(Middle(target))?.Path ?? "nothing"}.";
}
