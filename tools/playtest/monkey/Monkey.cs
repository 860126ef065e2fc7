using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Playtest;

/// <summary>
/// Plays at random. It fails on a logged exception, and when nothing that it tries leads back to a cat that can be steered.
/// </summary>
internal sealed class Monkey
{
    private const double FramesAMinute = 60 / PlaySession.FrameSeconds;

    // Minutes without a steered cat: after the first the mischief stops and the monkey looks for the way out.
    private const double LostMinutes = 1;
    private const double StuckMinutes = 5;

    private const double TapsUntilBored = 6;
    private const double RoutePatience = 9;
    private const float StickReach = 90;
    private const float LeastMove = 0.1f;

    private static readonly string[] Words = ["Tom", " ", "", "Şükrü Кот", "🐈", "<color=red>{0}", "\"\\", "damn", new('W', 60)];

    private readonly PlaySession _session;
    private readonly Dice _dice;
    private readonly Mischief _mischief;
    private readonly (double Weight, Action Move)[] _moves;
    private readonly double _ambition;
    private Player? _knownCat;
    private long _lastSteeredFrame;

    public Monkey(PlaySession session, int seed)
    {
        (_session, _dice) = (session, new Dice(seed));
        _mischief = new Mischief(session, _dice, Diary);

        // One monkey hurries through the levels, and another lingers in the menus.
        _ambition = _dice.OneOf(0.08, 0.15, 0.4);
        _moves = [(40, TapControl), (14, TapOnward), (10, Drag), (4, TapAnywhere), (2, UseKeys), (2, Scroll), (4, _mischief.Strike)];
    }

    public MonkeyDiary Diary { get; } = new();

    public int RoutesWon { get; private set; }

    private double MinutesSinceSteering => (Time.Frame - _lastSteeredFrame) / FramesAMinute;

    public void Play(double minutes)
    {
        _mischief.SetScene();
        _session.Boot();
        while (Time.Frame < minutes * FramesAMinute)
        {
            if (MinutesSinceSteering > LostMinutes)
            {
                FindWayOut();
            }

            Step();
        }

        FindWayOut();
    }

    private void Step()
    {
        // The first move takes the entrance's buttons away, so a new cat stands still for longer.
        bool isNewCat = Usher.IsLevelOpen && Player.Instance != _knownCat;
        if (isNewCat && _dice.Chance(_ambition))
        {
            Solve();
        }
        else if (isNewCat && _dice.Chance(0.6))
        {
            TapControl();
        }
        else if (Usher.IsLevelOpen && !isNewCat && _dice.Chance(0.6))
        {
            _dice.OneOf(Drag, Drag, Solve)();
        }
        else
        {
            _dice.Weighted(_moves, move => move.Weight).Move();
        }

        // Often too short for an animation to end.
        _session.Wait(_dice.OneOf(0, 0, 0.05, 0.15, 0.3, 0.6, 1.2));
    }

    private void FindWayOut()
    {
        _mischief.Relent();
        for (long before = _lastSteeredFrame; _lastSteeredFrame == before; _session.Wait(_dice.OneOf(0.1, 0.5, 1)))
        {
            if (MinutesSinceSteering > StuckMinutes)
            {
                string? top = UiHitTest.TopmostAt(Screen.Bounds.Center)?.Path;
                throw _session.Failure($"No way leads from this screen to a cat that can be steered. A tap in the middle hits '{top}'.");
            }

            Action move = Usher.IsLevelOpen ? _dice.OneOf(Drag, Drag, TapOnward) : _dice.OneOf(TapOnward, TapControl, TapAnywhere, Drag);
            move();
        }
    }

    /// <summary>Some routes are abandoned among the guards, and one taken up from the wrong place tends to end in a catch.</summary>
    private void Solve()
    {
        _knownCat = Player.Instance;
        float share = _dice.Chance(0.7) ? 1 : _dice.Between(0, 1);
        Diary.Note($"follow {share:F2} of the route of {_knownCat.Owner.Scene}");
        if (new Pilot(_session, RoutePatience).TrySolve(share))
        {
            RoutesWon++;
            _lastSteeredFrame = Time.Frame;
        }
    }

    /// <summary>Prefers what it has tapped least, which takes it into the corners of the game.</summary>
    private void TapControl()
    {
        List<TapTarget> controls = [.. _session.Screen().Controls];
        controls.ForEach(Diary.NoteSeen);
        if (controls.Count == 0)
        {
            return;
        }

        TapTarget target = _dice.Weighted(controls, control => 1d / (1 + Diary.TapsOn(control)));
        if (!_dice.Chance(TapsUntilBored / (1 + Diary.TapsOn(target))))
        {
            TapOnward();
            return;
        }

        Tap(target);
        while (_dice.Chance(0.25))
        {
            // A second tap comes at once: on the same spot, or where another control has just been.
            _session.Frames(_dice.OneOf(0, 0, 3, 9));
            target = _dice.Chance(0.6) ? target : _dice.OneOf(controls);
            Diary.Note($"tap again where {target.Control.Path} was");
            _session.Tap(target);
        }
    }

    private void TapOnward()
    {
        // In the closet there is always one more thing to equip.
        string[] wishes = MinutesSinceSteering > 2 * LostMinutes ? ["Close"] : [];
        if (Usher.ChooseControl(_session.Screen(), wishes) is { } target)
        {
            Tap(target);
        }
    }

    private void Tap(TapTarget target)
    {
        Diary.NoteTap(target);
        _session.Tap(target);
        if (TextInput.Focused != null)
        {
            UseKeys();
        }
    }

    private void TapAnywhere()
    {
        PressAnywhere();
        _session.Release();
    }

    /// <summary>Steers in a level, and elsewhere scrolls, strokes or slides off a button.</summary>
    private void Drag()
    {
        Player? cat = Usher.IsLevelOpen ? Player.Instance : null;
        Vector3 start = cat?.Transform.Position ?? default;
        Vector2 grip = PressAnywhere();
        do
        {
            Vector2 point = grip + new Vector2(_dice.Between(-StickReach, StickReach), _dice.Between(-1.5f * StickReach, StickReach));
            Diary.Note($"move {point.X:F0} {point.Y:F0}");
            _session.Frames(2);
            _session.Move(point.X, point.Y);
            _session.Wait(_dice.Between(0.05f, 1));
            if (MinutesSinceSteering < LostMinutes && _dice.Chance(0.03))
            {
                _mischief.Strike();
            }
        }
        while (_dice.Chance(0.6));

        _session.Release();
        if (cat.IsAlive() && Vector3.Distance(start, cat.Transform.Position) > LeastMove)
        {
            _lastSteeredFrame = Time.Frame;
        }
    }

    private Vector2 PressAnywhere()
    {
        var point = new Vector2(_dice.Between(0, Screen.Width), _dice.Between(0, Screen.Height));
        Diary.Note($"press {point.X:F0} {point.Y:F0}");
        _session.Press(point.X, point.Y);
        return point;
    }

    private void UseKeys()
    {
        (string word, Key key) = (_dice.OneOf(Words), _dice.OneOf(Enum.GetValues<Key>()[1..]));
        Diary.Note($"type '{word}', key {key}");
        _session.Type(word);
        _session.PressKey(key);
    }

    private void Scroll()
    {
        float notches = _dice.Between(-12, 8);
        Diary.Note($"scroll {notches:F1}");
        _session.Move(Screen.Width / 2f, Screen.Height * 0.7f);
        _session.Scroll(notches);
    }
}
