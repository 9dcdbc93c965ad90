using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>Turns a placed template by a random extra angle up to the given maximum about each axis.</summary>
public class RandomizeRotation : Behaviour
{
    public Vector3 rotation;

    protected override void Awake()
    {
        var euler = Quat.ToEuler(transform.localRotation);
        float x = EngineRandom.Range(0f, rotation.X);
        float y = EngineRandom.Range(0f, rotation.Y);
        float z = EngineRandom.Range(0f, rotation.Z);
        transform.localRotation = Quat.Euler(euler + new Vector3(x, y, z));
    }
}
