namespace Zoravi.Game;

/// <summary>Removes its object a set time after the scene (or the copy) starts; 0 keeps it for ever.</summary>
public sealed class SelfDestruct : Behaviour
{
    /// <summary>Game seconds before the object goes; 0 means never. A negative value removes it at once.</summary>
    public float selfdestruct_in = 4.0f;

    protected override void OnStart()
    {
        if (selfdestruct_in != 0f) Destroy(GameObject, selfdestruct_in);
    }
}
