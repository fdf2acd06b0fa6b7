namespace Tamberlin.Game.Runner;

/// <summary>What a runner template wears, whoever's colours it shows.</summary>
internal enum RunnerDress
{
    /// <summary>T-shirt, shorts and sneakers.</summary>
    Beach,

    /// <summary>Long sleeves and mittens, trousers and boots, a woolly hat and a scarf.</summary>
    Snow,

    /// <summary>A striped shirt with puffed sleeves, a sash, breeches and tall boots.</summary>
    Pirate,
}
