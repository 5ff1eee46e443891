/*
 * Names the basic shape a caller passes to the builder's Shape.
 */
namespace HouseEscape.Scenes.Builder;

public enum Primitive { Box, Sphere, Cylinder, Capsule, Plane }
