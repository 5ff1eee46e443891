namespace HouseEscape.Engine;

/// <summary>Whether a query meets trigger volumes: as <see cref="PhysicsWorld.queriesHitTriggers"/> says, never, or always.</summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }
