namespace IsleAngler.Engine.Core;

/// <summary>
/// ?., ?? and ??= test the bare reference, so they see a destroyed object as alive; Live() turns a
/// destroyed object into null first (obj.Live()?.Method(), obj.Live() ?? fallback).
/// </summary>
public static class Liveness
{
    public static T Live<T>(this T obj) where T : EngineObject => EngineObject.Alive(obj) ? obj : null;
}
