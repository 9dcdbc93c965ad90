using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Desktop.Showcase;

/// <summary>Rocks its object up and down on the swell.</summary>
internal sealed class Bobbing : Behaviour
{
    public float amplitude = 0.1f;
    Vector3 _rest;

    protected override void Start() => _rest = transform.position;

    protected override void Update()
    {
        float t = Time.time;
        transform.position = _rest + new Vector3(0, MathF.Sin(t * 1.7f) * amplitude, 0);
        transform.rotation = Engine.Maths.Quat.Euler(MathF.Sin(t * 1.3f) * 6f, 0, MathF.Cos(t * 1.1f) * 5f);
    }
}

/// <summary>Keeps a line renderer on a sagging 16-point arc from a point to a target.</summary>
internal sealed class LineArc : Behaviour
{
    public const int Points = 16;
    public Vector3 from;
    public Transform target;
    public float sag = 1f;
    LineRenderer _line;

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        _line.positionCount = Points;
    }

    protected override void LateUpdate()
    {
        if (_line == null || target == null) return;
        Vector3 to = target.position + new Vector3(0, 0.9f, 0);
        for (int i = 0; i < Points; i++)
        {
            float t = i / (float)(Points - 1);
            _line.SetPosition(i, Vector3.Lerp(from, to, t) - new Vector3(0, sag * 4f * t * (1f - t), 0));
        }
    }
}

/// <summary>Swings a bone from side to side, and turns its object slowly when asked.</summary>
internal sealed class TailWag : Behaviour
{
    public Transform tail;
    public float turnSpeed;

    protected override void Update()
    {
        float t = Time.time;
        if (tail != null) tail.localRotation = Engine.Maths.Quat.Euler(0, MathF.Sin(t * 7f) * 28f, 0);
        if (turnSpeed != 0f) transform.Rotate(new Vector3(0, turnSpeed * Time.deltaTime, 0));
    }
}

/// <summary>Burns a dissolving material away and back.</summary>
internal sealed class DissolvePulse : Behaviour
{
    public Material material;

    protected override void Update()
    {
        if (material != null) material.SetFloat("_Cutoff", Engine.Maths.Mathx.PingPong(Time.time * 0.4f, 1.1f) - 0.05f);
    }
}
