namespace Velmora;

/// <summary>Records which folders and pictures a sprite table was put together from. The game itself does not read it.</summary>
public sealed class SpriteTableConfig
{
    public List<Item> itemList = [];

    /// <summary>One folder and the pictures taken from it.</summary>
    public sealed class Item
    {
        public string folderPath = "";
        public bool recursive;
        public List<string> spritePathList = [];
    }
}
