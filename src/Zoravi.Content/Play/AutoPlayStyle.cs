namespace Zoravi.Content;

/// <summary>How the automatic player plays.</summary>
public enum AutoPlayStyle
{
    /// <summary>Walks to the closest enemy, attacks with the basic attack and Warp Fire, steps back from a raised club.</summary>
    Fight,

    /// <summary>Stands where she starts and fires at whatever is closest, never moving.</summary>
    StandAndSnipe,
}
