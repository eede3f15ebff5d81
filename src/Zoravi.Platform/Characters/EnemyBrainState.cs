/*
 * Phases of an enemy's melee brain; Idle also covers waiting within reach between swings.
 */
namespace Zoravi.Platform;

public enum EnemyBrainState
{
    Idle,
    Chase,
    Attack,
    Stagger,
    Dead,
}
