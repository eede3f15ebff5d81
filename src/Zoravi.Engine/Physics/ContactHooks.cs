/*
 * Delivers trigger and particle-collision reports by walking the receiver's components in list
 * order and calling the hook on those that are running and carry the matching flag. A thrown
 * exception goes to the lifecycle's Report inside the exception filter: when that returns true the
 * walk goes on, otherwise the exception leaves the method.
 */
namespace Zoravi.Engine;

/// <summary>
/// Hands contact reports to the running components of an object that want them, each call
/// guarded so that one throwing receiver is logged and the others still hear.
/// </summary>
internal static class ContactHooks
{
    public static void TriggerEnter(Lifecycle lifecycle, GameObject receiver, Collider other)
    {
        var components = receiver.Components;
        // Count is read again on each pass, so the bound follows the list if a hook shortens it.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Running is tested right before the call, so a component that an earlier hook stopped
            // is passed over.
            if (!c.Running || (c.Hooks & ComponentHooks.Trigger) == 0) continue;
            try
            {
                c.OnTriggerEnter(other);
            }
            catch (Exception ex) when (lifecycle.Report(c, ex))
            {
            }
        }
    }

    public static void TriggerExit(Lifecycle lifecycle, GameObject receiver, Collider other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Running || (c.Hooks & ComponentHooks.Trigger) == 0) continue;
            try
            {
                c.OnTriggerExit(other);
            }
            catch (Exception ex) when (lifecycle.Report(c, ex))
            {
            }
        }
    }

    public static void ParticleCollision(Lifecycle lifecycle, GameObject receiver, GameObject other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Running || (c.Hooks & ComponentHooks.ParticleCollision) == 0) continue;
            try
            {
                c.OnParticleCollision(other);
            }
            catch (Exception ex) when (lifecycle.Report(c, ex))
            {
            }
        }
    }
}
