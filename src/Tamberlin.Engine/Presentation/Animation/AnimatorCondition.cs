namespace Tamberlin.Engine;

/// <summary>A transition's test: the bool parameter equals the value.</summary>
public readonly record struct AnimatorCondition(string parameter, bool value = true);
