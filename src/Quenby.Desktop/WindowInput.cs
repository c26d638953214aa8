using System.Collections.Concurrent;

namespace Quenby.Desktop;

/// <summary>Hands the mouse and the focus to the engine event by event: polling would miss a tap that is shorter than a frame.</summary>
sealed class WindowInput
{
    readonly ConcurrentQueue<Sdl.Event> events = [];

    // In a field, so that the delegate lives as long as SDL may call it.
    readonly Sdl.EventWatch watch;

    public WindowInput()
    {
        watch = (nint _, in Sdl.Event happened) =>
        {
            events.Enqueue(happened);
            return 0;
        };
        Sdl.AddEventWatch(watch, 0);
    }

    public void Deliver()
    {
        while (events.TryDequeue(out var happened))
            Deliver(happened);
    }

    static void Deliver(in Sdl.Event happened)
    {
        switch (happened.Type)
        {
            case Sdl.EventType.MouseMotion:
                MoveTo(happened);
                break;
            case Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp when happened.Button == Sdl.LeftButton:
                MoveTo(happened);
                Pointer.ReportButton(happened.Type == Sdl.EventType.MouseButtonDown);
                break;
            case Sdl.EventType.MouseWheel:
                Pointer.ReportWheel(happened.WheelNotches);
                break;
            case Sdl.EventType.Window when happened.Change is Sdl.WindowChange.FocusGained or Sdl.WindowChange.FocusLost:
                GameLoop.SetFocus(happened.Change == Sdl.WindowChange.FocusGained);
                break;
        }
    }

    static void MoveTo(in Sdl.Event happened) => Pointer.ReportMove(Screen.FromWindow(new Vector2(happened.X, happened.Y)));
}
