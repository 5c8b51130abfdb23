namespace Zavrin;

/// <summary>Whether a record belongs to a tab.</summary>
public delegate bool FilterHandle<in T>(T record);
