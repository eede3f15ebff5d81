namespace Zoravi.Content;

/// <summary>The colours and shapes of one costume: what the heroine model is built from.</summary>
public sealed record CostumeLook(
    Color HairColor,
    Color EyeColor,
    Color Top,
    Color Skirt,
    Color Trim,
    Color Legs,
    Color Shoes,
    Color Accent,
    HairStyle Hair,
    SignaturePiece Piece);
