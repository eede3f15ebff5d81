/*
 * Names three shape forms; Sphere is zero, so a default value means Sphere.
 */
namespace Zoravi.Engine;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
