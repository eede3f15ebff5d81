namespace Zoravi.Engine;

public enum AnimatorConditionMode
{
    /// <summary>Float or int parameter strictly above the threshold.</summary>
    Greater,
    /// <summary>Float or int parameter strictly below the threshold.</summary>
    Less,
    /// <summary>Int parameter equal to the threshold.</summary>
    Equal,
    /// <summary>Int parameter different from the threshold.</summary>
    NotEqual,
    True,
    False,
    /// <summary>Trigger set; the transition that fires on it clears it.</summary>
    Triggered,
}
