namespace Vessant;

/// <summary>Base of the data that authoring tools attach to a node.</summary>
public abstract class ConfigNodeExtension;
