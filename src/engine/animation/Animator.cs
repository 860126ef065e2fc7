namespace Plumfall.Engine;

/// <summary>
/// Plays an <see cref="AnimationSet"/> on its object and those below it. Each activation of the object starts it over, and
/// triggers and states asked for while the object is inactive are dropped. Switching off only the animator pauses it.
/// </summary>
[ShortForm(nameof(Set))]
public sealed class Animator : Component
{
    private readonly List<int> _triggers = [];
    private readonly Dictionary<int, float> _parameters = [];
    private AnimationRig? _rig;
    private bool _isBound;

    [Authored]
    public AnimationSet Set { get; private set; } = null!;

    public float Speed { get; set; } = 1;

    public bool RealTime { get; set; }

    /// <summary>The name of the state that the first layer is in.</summary>
    public string State => Layers[0].State.Name;

    /// <summary>Whether the first layer's clip has reached its end; a loop never has.</summary>
    public bool HasEnded => Layers[0].HasEnded;

    private LayerPlayer[] Layers => field ??= [.. Set.Layers.Select(layer => new LayerPlayer(layer, Set, this))];

    private AnimationRig Rig => _rig ??= new AnimationRig(Set, Owner);

    /// <summary>A positive number that stands for a name in every call.</summary>
    public static int Hash(string name) => AnimationNames.IdOf(name);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    /// <summary>Stays set until a transition takes it. Triggers are taken in the order in which they were last set.</summary>
    public void SetTrigger(int id)
    {
        if (IsKnown(id) && Owner.IsActiveInHierarchy)
        {
            _triggers.Remove(id);
            _triggers.Add(id);
        }
    }

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int id) => _triggers.Remove(id);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int id, float value)
    {
        if (IsKnown(id) && float.IsFinite(value))
        {
            _parameters[id] = value;
        }
    }

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int id) => _parameters.TryGetValue(id, out float value) ? value : Set.Defaults.GetValueOrDefault(id);

    public void Play(string state) => Play(Hash(state));

    /// <summary>Enters a state at once, from its start, in each layer that has it. A playing loop goes on, unless restarted.</summary>
    public void Play(int state, bool restartLoop = false)
    {
        if (!IsKnown(state) || !Owner.IsActiveInHierarchy)
        {
            return;
        }

        foreach (LayerPlayer layer in Layers)
        {
            layer.Play(state, restartLoop);
        }
    }

    /// <summary>Looks the animated objects up again before the next pose, for children that were added or replaced.</summary>
    public void Rebind() => _isBound = false;

    public override IEnumerable<string> FindProblems() => new AnimationRig(Set, Owner).Bind();

    internal void Advance()
    {
        BindIfNeeded();
        TakeTransitions();
        foreach (LayerPlayer layer in Layers)
        {
            layer.Advance(RealTime ? Time.RealDelta : Time.Delta);
        }

        Show();
    }

    internal void Raise(AnimationEvent timed)
    {
        try
        {
            if (IsActiveAndEnabled)
            {
                Rig.Raise(timed);
            }
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception, this);
        }
    }

    // Room for all its triggers at once as it is made, so that a first trigger, such as a tutorial arrow's after its pause, does
    // not grow the list while the player steers.
    protected override void OnCreated() => _triggers.EnsureCapacity(Set.Ids.Count);

    protected override void OnEnabled()
    {
        Runtime.System<AnimatorSystem>().Add(this);

        // What is activated after this frame's animation is drawn in its first pose, not in its authored one.
        Runtime.System<FirstPoses>().Pending.Add(this);
    }

    protected override void OnDisabled()
    {
        if (Owner.IsActiveInHierarchy)
        {
            return;
        }

        _triggers.Clear();
        Rig.Release();
        foreach (LayerPlayer layer in Layers)
        {
            layer.Restart();
        }
    }

    private bool IsKnown(int id)
    {
        if (Set.Ids.Contains(id))
        {
            return true;
        }

        Runtime.System<AnimatorSystem>().ReportUnknown(this, id);
        return false;
    }

    private void BindIfNeeded()
    {
        if (!_isBound)
        {
            _isBound = true;
            foreach (string problem in Rig.Bind())
            {
                DebugLog.Exception(new ContentException(problem), this);
            }
        }
    }

    private void TakeTransitions()
    {
        TryTransition(0);
        for (int i = 0; i < _triggers.Count; i++)
        {
            if (TryTransition(_triggers[i]))
            {
                // The new state may open the way for an earlier trigger.
                _triggers.RemoveAt(i);
                i = -1;
            }
        }
    }

    private bool TryTransition(int trigger)
    {
        bool isTaken = false;
        foreach (LayerPlayer layer in Layers)
        {
            isTaken |= layer.TryTransition(trigger);
        }

        return isTaken;
    }

    private void Show()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        foreach (LayerPlayer layer in Layers)
        {
            layer.Sample();
        }

        Rig.Show(Layers);
    }

    private sealed class FirstPoses() : EngineSystem(FramePhase.Layout)
    {
        public List<Animator> Pending { get; } = [];

        protected internal override void Update()
        {
            for (int i = 0; i < Pending.Count; i++)
            {
                if (Pending[i] is { IsActiveAndEnabled: true } animator)
                {
                    animator.BindIfNeeded();
                    animator.TakeTransitions();
                    animator.Show();
                }
            }

            Pending.Clear();
        }
    }
}
