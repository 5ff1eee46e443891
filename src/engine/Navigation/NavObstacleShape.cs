/*
 * Selects whether an obstacle is measured as a circle or a box outline.
 */
namespace HouseEscape.Engine;

public enum NavObstacleShape { Box, Capsule }
