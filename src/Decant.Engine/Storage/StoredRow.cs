namespace Decant.Engine;

/// <summary>One row of save.db as read at open, before its store decodes it.</summary>
internal readonly record struct StoredRow(long Store, string Key, long Type, object Value);
