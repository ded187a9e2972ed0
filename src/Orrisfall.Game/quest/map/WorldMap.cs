namespace Orrisfall.Game;

/// <summary>A map of tiled cells and of scenery by key, as a data asset.</summary>
public sealed class WorldMap : Asset
{
    public const float CELL_SIZE_MIN = 5.58f;
    public const float CELL_SIZE_MAX = 4.8f;

    public int MapSizeX;
    public int MapSizeY;
    public SceneObject? TestMesh;
    public SceneObject? TestLockMesh;
    public SceneObject? DecoObj;
    public List<MapBaseObjectData> BaseObjectList = [];
    public CellData[] DataArray = [];

    public bool TryGetValue(int key, out List<SceneObject>? list)
    {
        list = BaseObjectList.Find(entry => entry.key == key)?.list;
        return list != null;
    }

    public sealed class CellData
    {
        public int PosX;
        public int PosY;
        public SceneObject? TileObj;
        public SceneObject? LockTileObj;
        public MapBaseObjectData? ObjectData;
        public MapBaseObjectData? LockObjectData;
        public bool Lock;
    }
}

/// <summary>The scenery filed under one key of a <see cref="WorldMap"/>.</summary>
public sealed class MapBaseObjectData
{
    public int key;
    public List<SceneObject> list = [];
}
