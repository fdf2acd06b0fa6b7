namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>One of the publisher's other games, as its house ads present it.</summary>
internal sealed record HousePromotion(string Title, string Tagline, HousePromotion.Emblem Art)
{
    public enum Emblem
    {
        /// <summary>A brick cottage under a red roof.</summary>
        Cottage,

        /// <summary>A quill among marsh reeds.</summary>
        Quill,
    }

    public static readonly HousePromotion Brindlewick = new("BRINDLEWICK", "Build a cosy brick village!", Emblem.Cottage);

    public static readonly HousePromotion Quillonmarsh = new("QUILLONMARSH", "Find the lost quills of the marsh!", Emblem.Quill);

    public static readonly IReadOnlyList<HousePromotion> All = [Brindlewick, Quillonmarsh];
}
