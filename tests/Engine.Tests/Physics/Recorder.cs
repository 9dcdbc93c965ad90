/*
 * Turns each callback into a line of text with the other collider's name and layer, in order of
 * arrival, so a test can compare whole sequences.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Engine.Tests.Physics;

/// <summary>Writes down every physics callback its object receives.</summary>
internal sealed class Recorder : Behaviour, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Holds the collision objects themselves, for checks that need more than the text.
    /// </summary>
    public readonly List<Collision> Collisions = new();

    public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.name + " layer " + other.gameObject.layer);
    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.name + " layer " + other.gameObject.layer);

    public void OnCollisionEnter(Collision c)
    {
        // Takes the layer from the collision, whereas the trigger lines read it from the other
        // object.
        Events.Add("collision " + c.collider.name + " layer " + c.layer);
        Collisions.Add(c);
    }
}
