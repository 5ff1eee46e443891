/*
 * Grades a path; a cleared NavMeshPath is PathInvalid, a new agent PathComplete.
 */
namespace HouseEscape.Engine;

public enum NavPathStatus { PathComplete, PathPartial, PathInvalid }
