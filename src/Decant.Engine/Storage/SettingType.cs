namespace Decant.Engine;

/// <summary>The type a setting was written with; its numbers are stored in save.db, so never renumber them.</summary>
internal enum SettingType : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}
