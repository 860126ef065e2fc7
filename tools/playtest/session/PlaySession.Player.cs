namespace Plumfall.Playtest;

// What a player sees and does.
public sealed partial class PlaySession
{
    // A tap on a control that is still sliding in could be released beside it.
    private const float SteadyPointsAFrame = 2;

    private Vector2 _pointer;
    private bool _isPressed;

    /// <summary>The visible texts and tappable controls, now.</summary>
    public ScreenView Screen()
    {
        Boot();
        return new ScreenView();
    }

    /// <summary>Waits for a visible text, or for a tappable control of that name or end of its path.</summary>
    public void Until(string pattern, double seconds = Patience) => Until(() => Screen().Has(pattern), seconds, $"'{pattern}'");

    public void Gone(string pattern, double seconds = Patience) => Until(() => !Screen().Has(pattern), seconds, $"'{pattern}' to go");

    /// <summary>Waits until a control with that caption or name can be tapped, and taps it.</summary>
    public void Tap(string pattern)
    {
        TapTarget? target = null;
        Until(IsSteady, Patience, $"'{pattern}' to be tappable");
        Tap(target!);

        bool IsSteady()
        {
            TapTarget? before = target;
            target = Screen().Find(pattern);
            return target != null && target.Control == before?.Control
                && Vector2.Distance(target.Point, before.Point) <= SteadyPointsAFrame;
        }
    }

    public void Tap(TapTarget target)
    {
        Release();
        SetPointer(target.Point, isPressed: true);
        Release();
    }

    /// <summary>Presses at a pixel of the 540 by 960 screen, counted from its top left. Like each pointer step it takes a frame.</summary>
    public void Press(float x, float y) => SetPointer(new Vector2(x, Engine.Screen.Height - y), isPressed: true);

    public void Move(float x, float y) => SetPointer(new Vector2(x, Engine.Screen.Height - y), _isPressed);

    public void Release()
    {
        if (_isPressed)
        {
            SetPointer(_pointer, isPressed: false);
        }
    }

    /// <summary>Turns the wheel where the pointer is; negative notches go down a list.</summary>
    public void Scroll(float notches) => Act(() => Input.Scroll(notches));

    public void Type(string text) => Act(() => Input.TypeText(text));

    public void PressKey(Key key) => Act(() => Input.PressKey(key));

    /// <summary>Waits for a frame that shows every picture on the screen; the session must draw every frame.</summary>
    public void Filled()
    {
        if (Options.FilledWithin == null)
        {
            throw Failure("Waiting for the screen to fill in needs --filled-within.");
        }

        Until(() => Window!.IncompleteFrames == 0, Patience, "the screen to show all its pictures");
    }

    /// <summary>Saves a PNG file; the session needs a window.</summary>
    public void Shot(string path)
    {
        Boot();
        (Window ?? throw Failure("A screenshot needs --window.")).Screenshot(path);
        CheckLog();
    }

    /// <summary>Does something to the booted game and gives it a frame to react.</summary>
    public void Act(Action action)
    {
        Boot();
        action();
        Frames();
    }

    private void SetPointer(Vector2 point, bool isPressed)
    {
        Boot();
        (_pointer, _isPressed) = (point, isPressed);
        Input.SetPointer(point, isPressed);
        Frames();
    }
}
