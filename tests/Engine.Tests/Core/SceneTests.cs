/*
 * Covers the two ways objects are made in bulk: scenes registered with a builder under a name and
 * index, and prefabs instantiated from a builder. The scene test looks at the world before and
 * after one host step, because a requested load waits for the end of the frame. The prefab test
 * uses a component that notes its position in Awake.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Tests.Core;

public class SceneTests : HostedTest
{
    [Fact]
    public void Loading_happens_at_end_of_frame_and_keeps_survivors()
    {
        SceneManager.Register("One", 10, () => new GameObject("inOne"));
        SceneManager.Register("Two", 11, () => new GameObject("inTwo"));
        SceneManager.LoadNow("One");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var local = GameObject.Find("inOne");

        // Requested by build index, so 11 means "Two". Until the step below, "One" stays active
        // and its objects stay alive.
        SceneManager.LoadScene(11);
        Assert.Equal("One", SceneManager.ActiveSceneName);
        Assert.True(local != null);
        _host.Step();
        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.Equal(11, SceneManager.ActiveSceneBuildIndex);
        Assert.True(local == null);
        Assert.True(keeper != null);
        Assert.NotNull(GameObject.Find("inTwo"));
    }

    [Fact]
    public void Templates_build_under_a_parent_at_a_pose_with_creation_after_placement()
    {
        var seen = new List<System.Numerics.Vector3>();
        var prefab = new Prefab("Buoy", () =>
        {
            var go = new GameObject();
            go.AddComponent<PoseReporter>().Seen = seen;
            new GameObject("light", go.transform);
            return go;
        });
        var parent = new GameObject("parent").transform;
        var made = prefab.Instantiate(new System.Numerics.Vector3(3, 0, 4), System.Numerics.Quaternion.Identity, parent);
        Assert.Equal("Buoy", made.name);
        Assert.Same(parent, made.transform.parent);
        // Single also proves that Awake ran just once, and the value shows the pose was already
        // set by then.
        Assert.Equal(new System.Numerics.Vector3(3, 0, 4), seen.Single());
        Assert.NotNull(made.transform.Find("light"));
    }

    class PoseReporter : Behaviour
    {
        public List<System.Numerics.Vector3> Seen;
        protected internal override void Awake() => Seen.Add(transform.position);
    }
}
