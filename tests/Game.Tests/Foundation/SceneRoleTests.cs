/*
 * Checks SceneRole.Find, which finds a component by an interface it implements. The lookups are
 * repeated around changes to the owners, because a remembered answer must not outlive the state it
 * was based on.
 */
using IsleAngler.Engine;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Tests.Foundation;

public sealed class SceneRoleTests : IDisposable
{
    interface IProbeRole { string Id { get; } }

    sealed class Owner : Behaviour, IProbeRole
    {
        public string id = "";
        public string Id => id;
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so owners made in one test are gone with its
    /// host before the next search.
    /// </summary>
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object is hidden before the component is added, so a hidden owner has never been on an
    /// active object.
    /// </summary>
    static Owner Make(string id, bool active = true, bool enabled = true)
    {
        var go = new GameObject(id);
        go.SetActive(active);
        var owner = go.AddComponent<Owner>();
        owner.id = id;
        owner.enabled = enabled;
        return owner;
    }

    [Fact]
    public void A_remembered_miss_ends_when_an_owner_arrives_or_is_switched_on()
    {
        Assert.Null(SceneRole.Find<IProbeRole>());
        Assert.Null(SceneRole.Find<IProbeRole>());

        var off = Make("off", enabled: false);
        Assert.Null(SceneRole.Find<IProbeRole>());
        off.enabled = true;
        Assert.Same(off, SceneRole.Find<IProbeRole>());

        EngineObject.DestroyImmediate(off.gameObject);
        Assert.Null(SceneRole.Find<IProbeRole>());
        var again = Make("again");
        Assert.Same(again, SceneRole.Find<IProbeRole>());
    }

    [Fact]
    public void An_owner_on_a_hidden_object_answers_and_a_search_prefers_an_active_one()
    {
        var hidden = Make("hidden", active: false);
        Assert.Same(hidden, SceneRole.Find<IProbeRole>());
        // A disabled owner does not count, though a hidden one does. This miss also ends the
        // earlier answer, so the last lookup has to choose between two enabled owners.
        hidden.enabled = false;
        Assert.Null(SceneRole.Find<IProbeRole>());
        var shown = Make("shown");
        hidden.enabled = true;
        Assert.Same(shown, SceneRole.Find<IProbeRole>());
    }
}
