/*
 * Holds the settings of a directional light and joins ComponentRegistry<Light> when attached,
 * leaving it when detached. Registration does not follow the enabled state, so code walking the
 * registry has to test that itself, as Camera does with its own.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

public enum LightType { Directional }

/// <summary>A directional light shining along its transform's forward axis.</summary>
public sealed class Light : Behaviour, IRegistered
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = new(1f, 0.96f, 0.88f, 1f);
    public float intensity { get; set; } = 1f;

    int _registryIndex = -1;
    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    internal override void OnAttached() => ComponentRegistry<Light>.Add(this);
    internal override void OnDetached() => ComponentRegistry<Light>.Remove(this);
}
