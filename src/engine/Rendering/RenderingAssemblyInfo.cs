using System.Runtime.CompilerServices;

// The desktop executable's assembly is named "HouseEscape"; its renderer keeps per-renderer caches in the engine's internal slots.
[assembly: InternalsVisibleTo("HouseEscape")]
