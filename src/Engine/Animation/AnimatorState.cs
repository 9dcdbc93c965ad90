namespace IsleAngler.Engine.Animation;

/// <summary>A named state of an animator: how long one run of it lasts, whether it loops, and its own speed.</summary>
public sealed class AnimatorState
{
    float _length;
    float _speed = 1f;

    public string name { get; }
    public bool loop { get; set; }

    /// <summary>Seconds of one run at speed 1; always above zero.</summary>
    public float length
    {
        get => _length;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(length), "a state needs a length above zero");
            _length = value;
        }
    }

    /// <summary>Multiplies the animator's speed while this state plays; no reverse play, so it stays ≥ 0.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal AnimatorState(string name, float length, bool loop, float speed)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }
}
