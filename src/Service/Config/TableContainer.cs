using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>The root of a table file. Every list must be there, even if empty, so that a misspelt key fails the load.</summary>
[JsonObject(ItemRequired = Required.Always)]
public abstract class TableContainer;
