using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Orders its children by world height, highest first, so lower ones draw on top.</summary>
public class YSortAllElements : Behaviour
{
    static readonly YComparer Comparer = new();
    readonly List<Transform> _children = new();

    protected override void Update()
    {
        _children.Clear();
        for (int i = 0; i < transform.childCount; i++) _children.Add(transform.GetChild(i));
        _children.Sort(Comparer);
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].GetSiblingIndex() != i) _children[i].SetSiblingIndex(i);
    }
}

/// <summary>Orders transforms by world y, descending.</summary>
public class YComparer : IComparer<Transform>
{
    public int Compare(Transform a, Transform b) => b.position.Y.CompareTo(a.position.Y);
}
