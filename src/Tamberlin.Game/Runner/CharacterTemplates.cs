namespace Tamberlin.Game.Runner;

/// <summary>
/// The run's player templates by slot (0 beach, 1 snow, 2 the character with its own template) and
/// the two materials that slots 0 and 1 share, which the selection screen previews on.
/// </summary>
internal sealed record CharacterTemplates(SceneObject[] Players, CharacterMaterials Shared);
