/*
 * Measures interface drawing and pointer hit-testing over one canvas of 40 panels. Setup builds
 * the tree and draws it once, so work done only on a first draw falls outside the measurements.
 * The benchmarks then change nothing, one panel's position or the label texts before drawing
 * through the same painter, or cast a ray at a fixed point. The moving and label benchmarks step a
 * shared frame counter so that their input differs from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Bench;

/// <summary>
/// Interface frames over 40 panels of a sliced image, a rich-text label and a button (about 200
/// graphics): drawing an unchanged frame, one with a moving panel, and one whose labels change text.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    /// <summary>
    /// Stands in for a real painter: it adds up the triangles handed to it and ignores textures and
    /// clipping, so no graphics device is needed and the cost measured is that of producing the
    /// geometry.
    /// </summary>
    sealed class NullPainter : IPainter2D
    {
        public int Triangles;
        public void Draw(Texture2D t, ReadOnlySpan<Vertex2D> v, ReadOnlySpan<int> i) => Triangles += i.Length / 3;
        public void SetClip(Rect? clip) { }
    }

    HeadlessHost _host;
    readonly NullPainter _painter = new();
    RectTransform _moving;
    readonly List<Text> _labels = new();
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameSprites.Install();
        var canvas = Canvas.Create("ui");
        for (int i = 0; i < 40; i++)
        {
            var panel = RectTransform.Create("panel" + i, canvas.transform);
            panel.sizeDelta = new Vector2(500, 200);
            // Two columns at x -260 and 260, with integer division giving both panels of a pair
            // the same row: i = 3 lands at (260, 810). Rows are 90 apart but panels 200 high, so
            // neighbouring rows overlap.
            panel.anchoredPosition = new Vector2(i % 2 * 520 - 260, 900 - i / 2 * 90);
            var img = panel.gameObject.AddComponent<Image>();
            img.sprite = GameSprites.Panel;
            img.type = ImageType.Sliced;
            var label = RectTransform.Create("label", panel);
            label.Stretch(20, 20, 20, 20);
            var text = label.gameObject.AddComponent<Text>();
            text.text = "<sprite=0> 1,234 <color=#FED842>金币</color> 已解锁!!";
            _labels.Add(text);
            var button = RectTransform.Create("button", panel);
            button.sizeDelta = new Vector2(120, 80);
            var bi = button.gameObject.AddComponent<Image>();
            bi.sprite = GameSprites.Button;
            bi.type = ImageType.Sliced;
            button.gameObject.AddComponent<Button>();
        }
        _moving = (RectTransform)canvas.transform.GetChild(0);
        InterfaceRuntime.Draw(_painter);
    }

    [Benchmark]
    public void UnchangedFrame() => InterfaceRuntime.Draw(_painter);

    [Benchmark]
    public void MovingPanelFrame()
    {
        // x runs from 0 to 99 and then starts again, so the position differs from the previous
        // call's.
        _moving.anchoredPosition = new Vector2(_frame++ % 100, 0);
        InterfaceRuntime.Draw(_painter);
    }

    [Benchmark]
    public void ChangingLabelsFrame()
    {
        // Alternating two strings makes each assignment a real change of text; repeating one
        // string could let the label keep its earlier layout.
        string s = (_frame++ & 1) == 0 ? "<sprite=0> 1,234 金币" : "<sprite=0> 5,678 金币";
        foreach (var t in _labels) t.text = s;
        InterfaceRuntime.Draw(_painter);
    }

    [Benchmark]
    public void RaycastAtPointer() => InterfaceRuntime.Raycast(new Vector2(270, 480));
}
