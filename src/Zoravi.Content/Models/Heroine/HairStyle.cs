namespace Zoravi.Content;

/// <summary>The big hair shapes a heroine model can wear; each reads differently in silhouette.</summary>
public enum HairStyle
{
    Bob,
    Ponytail,
    Long,
    TwinTails,
    Buns,
    Spiky,
}
