namespace Zoravi.Content;

/// <summary>One entry of the costume list: its number (menu order and stored index), name, price and look.</summary>
public sealed record Costume(int Number, string Name, int Price, CostumeLook Look);
