using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine;

/// <summary>
/// Runs the program's frame without a window on a virtual clock; tests and benchmarks step it frame
/// by frame. Creating one starts the platform afresh, as the desktop program does, without drawing,
/// and seeds the shared generator: otherwise it runs on from the clock-seeded state and a run can
/// not be repeated.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public ScriptedInput Input { get; } = new();
    public float FrameDelta { get; set; } = 1f / 60f;
    public Platform Platform { get; }

    public const int DefaultSeed = 1;

    public HeadlessHost(int width = 540, int height = 960, RunOrderTable runOrders = null, int randomSeed = DefaultSeed)
    {
        EngineRandom.InitState(randomSeed);
        Platform = Platform.Start(new PlatformSetup { RunOrders = runOrders ?? RunOrderTable.Empty });
        Screen.SetSize(width, height);
        Engine.Input.Input.Source = Input;
    }

    public int Frame => Time.frameCount;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Platform.RunFrame(FrameDelta);
    }

    /// <summary>Steps whole frames until at least the given real seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        float until = Time.unscaledTime + seconds - 1e-5f;
        while (Time.unscaledTime < until) Platform.RunFrame(FrameDelta);
    }

    public void StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        float until = Time.unscaledTime + maxSeconds;
        while (!condition())
        {
            if (Time.unscaledTime >= until) throw new TimeoutException($"condition not met within {maxSeconds} s");
            Platform.RunFrame(FrameDelta);
        }
    }

    public void LoadScene(string name) => SceneManager.LoadNow(name);

    /// <summary>Presses and releases the pointer at a screen point over the next two frames.</summary>
    public void Tap(Vector2 screen)
    {
        Input.Tap(Frame + 1, screen);
        Step(2);
    }

    /// <summary>Drags from a to b over the given number of frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        int f = Frame + 1;
        Input.Down(f, from);
        for (int i = 1; i <= frames; i++) Input.Move(f + i, Vector2.Lerp(from, to, i / (float)frames));
        Step(frames + 1);
        if (release)
        {
            Input.Up(Frame + 1, to);
            Step(1);
        }
    }

    public void PressKey(Key k)
    {
        Input.Key(Frame + 1, k);
        Step(1);
    }

    public void Dispose()
    {
        World.Current.DestroyAll();
        Platform.Stop();
        Engine.Input.Input.Source = null;
    }
}
