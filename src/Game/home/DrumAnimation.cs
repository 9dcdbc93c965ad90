using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Home.Hooks;

namespace IsleAngler.Game.Home;

/// <summary>Two drums bouncing in turn, for ever, with music notes above them while the music plays.</summary>
public class DrumAnimation : Behaviour
{
    public GameObject drum1;
    public GameObject drum2;
    public GameObject musicParticles;
    public float danceHeight = 1.5f;
    public float danceTime = 0.75f;

    protected override void Start() => DanceOut();

    public void DanceOut() => Dance(drum1, drum2, DanceIn);

    public void DanceIn() => Dance(drum2, drum1, DanceOut);

    /// <summary>Stretches one drum and settles the other; the stretched one's tween hands over to the next step.</summary>
    void Dance(GameObject up, GameObject down, Action next)
    {
        bool muted = HomeRoles.MusicMuted();
        if (musicParticles != null) musicParticles.SetActive(!muted);
        if (up == null || down == null) return;
        var tall = new Vector3(1f, muted ? 1f : danceHeight, 1f);
        Scale(up, tall).OnComplete(() => next());
        Scale(down, Vector3.One);
    }

    Tween Scale(GameObject drum, Vector3 to)
    {
        var t = drum.transform;
        return Tween.To(() => t.localScale, v => t.localScale = v, to, danceTime).SetEase(Ease.InOutSine).SetTarget(t);
    }
}
