namespace Zoravi.Content;

/// <summary>The one piece that sets a costume apart at a glance.</summary>
public enum SignaturePiece
{
    /// <summary>A big bow on the back of the head.</summary>
    Ribbon,
    /// <summary>Armoured shoulder guards and a short scarf.</summary>
    ShoulderGuards,
    /// <summary>A long flared skirt with a wave band.</summary>
    BellSkirt,
    /// <summary>A hooded cape down her back.</summary>
    HoodedCape,
    /// <summary>A ring of sun rays behind the head.</summary>
    SunCrown,
    /// <summary>A tall pointed hat with a crescent.</summary>
    WitchHat,
    /// <summary>A dark hood and a mask over the lower face.</summary>
    ShadowHood,
    /// <summary>A flower ornament, wide sleeves and a sash bow.</summary>
    FlowerObi,
    /// <summary>A halo ring and small wings.</summary>
    HaloWings,
}
