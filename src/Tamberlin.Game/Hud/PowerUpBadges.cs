namespace Tamberlin.Game.Hud;

/// <summary>The HUD's badges of the timed power-ups, each with the bar of its time left; each shows while its power-up is on.</summary>
internal sealed record PowerUpBadges(SceneObject Magnet, SceneObject Shield, SceneObject Booster, SceneObject DoubleCoins);
