using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Animation;

/// <summary>
/// Parameters and named states for a model to pose itself from. There are no automatic
/// transitions: code switches states with Play or CrossFade. Time runs in Update on scaled
/// time, multiplied by the animator's speed and the state's speed; cross-fades also run at the
/// animator's speed (so a stopped animator holds its fade).
/// </summary>
public sealed class Animator : Behaviour
{
    sealed class Slot
    {
        public AnimatorState State;
        public float Elapsed; // seconds of state time
        public float NormalizedTime => Elapsed / State.length;
    }

    readonly Dictionary<string, AnimatorState> _states = new();
    readonly AnimatorParameters _parameters = new();
    Slot _current;
    Slot _previous;
    float _fadeDuration;
    float _fadeElapsed;
    float _speed = 1f;

    /// <summary>Playback speed of the whole animator; no reverse play, so it stays ≥ 0.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    // ---- states ----

    /// <summary>Adds a state (or redefines one of that name). The first state added starts playing.</summary>
    public AnimatorState AddState(string stateName, float length, bool loop = true, float stateSpeed = 1f)
    {
        if (string.IsNullOrEmpty(stateName)) throw new ArgumentException("a state needs a name", nameof(stateName));
        if (_states.TryGetValue(stateName, out var existing))
        {
            existing.length = length;
            existing.loop = loop;
            existing.speed = stateSpeed;
            return existing;
        }
        var s = new AnimatorState(stateName, length, loop, stateSpeed);
        _states.Add(stateName, s);
        _current ??= new Slot { State = s };
        return s;
    }

    public bool HasState(string stateName) => stateName != null && _states.ContainsKey(stateName);

    public AnimatorState GetState(string stateName) => stateName != null && _states.TryGetValue(stateName, out var s) ? s : null;

    /// <summary>
    /// Switches to a state at once. Without a normalised time, a state that is already playing
    /// goes on and another starts from its beginning; with one, the state starts there.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var state = Find(stateName, "Play");
        if (state == null) return;
        bool keep = float.IsNegativeInfinity(normalizedTime) && _current?.State == state;
        _previous = null;
        if (keep) return;
        _current = new Slot { State = state, Elapsed = StartTime(state, normalizedTime) };
    }

    /// <summary>
    /// Fades from what plays now to the state over the duration (seconds). Fading to the state
    /// that is already playing (or already being faded to) changes nothing. A fade started during
    /// another fade fades from the state that was being faded to.
    /// </summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = float.NegativeInfinity)
    {
        var state = Find(stateName, "CrossFade");
        if (state == null) return;
        if (!(duration > 0f) || _current == null)
        {
            Play(stateName, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
            return;
        }
        if (_current.State == state && float.IsNegativeInfinity(normalizedTime)) return;
        _previous = _current;
        _current = new Slot { State = state, Elapsed = StartTime(state, normalizedTime) };
        _fadeDuration = duration;
        _fadeElapsed = 0f;
    }

    public bool IsInTransition => _previous != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo() => Info(_current);

    /// <summary>The state being faded from; not valid when no cross-fade runs.</summary>
    public AnimatorStateInfo GetPreviousAnimatorStateInfo() => Info(_previous);

    /// <summary>The states to pose from this frame and their weights.</summary>
    public AnimatorBlend blend => new(Info(_current), Info(_previous), _previous == null ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f));

    // ---- parameters ----

    public void SetFloat(string name, float value) => _parameters.SetNumber(name, AnimatorParameterType.Float, value, this.name);
    public float GetFloat(string name) => _parameters.GetNumber(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => _parameters.SetNumber(name, AnimatorParameterType.Int, value, this.name);
    public int GetInteger(string name) => (int)_parameters.GetNumber(name, AnimatorParameterType.Int);
    public void SetBool(string name, bool value) => _parameters.SetFlag(name, AnimatorParameterType.Bool, value, this.name);
    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => _parameters.GetFlag(name, triggerToo: true);
    public void SetTrigger(string name) => _parameters.SetFlag(name, AnimatorParameterType.Trigger, true, this.name);
    public void ResetTrigger(string name) => _parameters.SetFlag(name, AnimatorParameterType.Trigger, false, this.name);
    public bool GetTrigger(string name) => _parameters.GetTrigger(name);
    public bool HasParameter(string name) => _parameters.Has(name);

    // ---- time ----

    protected internal override void Update() => Advance(Time.deltaTime);

    internal void Advance(float dt)
    {
        if (!(dt > 0f) || _current == null) return;
        float t = dt * _speed;
        _current.Elapsed += t * _current.State.speed;
        if (_previous == null) return;
        _previous.Elapsed += t * _previous.State.speed;
        _fadeElapsed += t;
        if (_fadeElapsed >= _fadeDuration) _previous = null;
    }

    AnimatorState Find(string stateName, string what)
    {
        if (stateName != null && _states.TryGetValue(stateName, out var s)) return s;
        Log.Warning($"animator on '{name}': {what} of unknown state '{stateName}'");
        return null;
    }

    static float StartTime(AnimatorState state, float normalizedTime)
        => float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) * state.length : 0f;

    static AnimatorStateInfo Info(Slot slot)
        => slot == null ? default : new AnimatorStateInfo(slot.State.name, slot.State.length, slot.State.loop, slot.NormalizedTime);
}
