/*
 * Builds one board cell as a tree of renderers and hands every part to its ZelvoBlock. The root
 * carries the collider, the empty cell, the wall and the markers, while the filled look and its
 * four lines hang under one child that can be switched as a whole. Tile, Segment and Marker make
 * the leaves; sorting orders from CellLook decide which covers which. The root stays inactive
 * until the last field is set.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// The cell template: empty cell (top, dark body), wall tile, filled block (top, dark body, shadow) with the four
/// segment layers under it so they hide together with the filled look, and the start and head markers.
/// </summary>
public static class BlockPrefab
{
    public static Prefab Create() => new("block", Build);

    private static GameObject Build(Transform? parent)
    {
        // A cell made without a parent has no object to take its host from, so the current host is
        // used.
        var host = parent?.GameObject.Host ?? GameHost.Current;
        var root = new GameObject(host, "block", parent, false);
        // Inactive while wired: the cell's creation step reads its parts.
        root.SetActive(false);
        root.AddComponent<BoxCollider>().Size = Vector2.One;

        var cellDark = Tile(host, root, "cellDark", CellLook.CellBodyOffset, CellLook.OrderCellDark);
        var cellSurface = Tile(host, root, "cellSurface", Vector3.Zero, CellLook.OrderCellSurface);
        var wall = Tile(host, root, "wall", Vector3.Zero, CellLook.OrderWall);
        wall.Enabled = false;

        // Everything belonging to the filled look goes under this object, so one SetActive on it
        // reaches the three tiles and the four lines together.
        var fill = new GameObject(host, "fill", root.Transform, false);
        var shadow = Tile(host, fill, "blockShadow", CellLook.ShadowOffset, CellLook.OrderBlockShadow);
        var dark = Tile(host, fill, "blockDark", CellLook.BodyOffset, CellLook.OrderBlockDark);
        var surface = Tile(host, fill, "blockSurface", CellLook.SurfaceOffset, CellLook.OrderBlockSurface);
        var shadowLine = Segment(host, fill, "shadowLine", CellLook.SegmentWidth, CellLook.OrderShadowLine);
        var bodyLine = Segment(host, fill, "bodyLine", CellLook.SegmentWidth, CellLook.OrderBodyLine);
        var surfaceLine = Segment(host, fill, "surfaceLine", CellLook.SegmentWidth, CellLook.OrderSurfaceLine);
        var whiteLine = Segment(host, fill, "whiteLine", CellLook.WhiteLineWidth, CellLook.OrderWhiteLine);

        var start = Marker(host, root, "startBlockDot", CellLook.StartSprites[0], CellLook.OrderStartMarker);
        // The head marker gets an object of its own above it, so that this object can be animated
        // without touching the start marker or the tiles.
        var pulse = new GameObject(host, "headPulse", root.Transform, false);
        pulse.Transform.LocalPosition = CellLook.SurfaceOffset;
        var head = Marker(host, pulse, "FirstImage", CellLook.HeadSprites[0], CellLook.OrderHeadMarker);
        // Marker has placed the head at the surface offset, which its parent already carries;
        // without this reset the offset would count twice.
        head.Transform.LocalPosition = Vector3.Zero;
        head.Enabled = false;

        var block = root.AddComponent<ZelvoBlock>();
        block.startBlockDot = start.GameObject;
        block.startRender = start;
        block.headPulse = pulse;
        block.ani = CellAnimations.AddWallWin(wall.GameObject);
        block.startPosShowAni = CellAnimations.AddStartAppear(start.GameObject);
        block.wallRender = wall;
        block.FirstImage = head;
        // Both sprites of a pair are handed over in style order, 0 then 1, and the renderers above
        // start with the first, which matches the style GW_GAME_PLAY sets in Awake.
        block.SpriteList = [CellLook.HeadSprites[0], CellLook.HeadSprites[1]];
        block.StartSprite = [CellLook.StartSprites[0], CellLook.StartSprites[1]];
        block.fillObj = fill;
        block.surfaceLine = surfaceLine;
        block.bodyLine = bodyLine;
        block.shadowLine = shadowLine;
        block.whiteLine = whiteLine;
        // The lines are drawn in world space and take no offset from a parent, so the block gets
        // the layer offsets as values. They are the same three used for the filled tiles, which
        // keeps path and tile layers aligned.
        block.surfaceLineKC = CellLook.SurfaceOffset;
        block.bodyLineKC = CellLook.BodyOffset;
        block.shadowLineKC = CellLook.ShadowOffset;
        block.cellSurface = cellSurface;
        block.cellDark = cellDark;
        block.blockSurface = surface;
        block.blockDark = dark;
        block.blockShadow = shadow;
        // Has to stay after the last assignment, since activation lets the block's creation step
        // run.
        root.SetActive(true);
        return root;
    }

    private static SpriteRenderer Tile(GameHost host, GameObject parent, string name, Vector3 offset, int order)
    {
        var go = new GameObject(host, name, parent.Transform, false);
        go.Transform.LocalPosition = offset;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = CellLook.TileSprite;
        r.Size = new Vector2(CellLook.Tile, CellLook.Tile);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Points are read as world positions, so the parent governs only whether the line is active,
    /// not where it lies. Each line starts disabled because it has no points yet.
    /// </summary>
    private static LineRenderer Segment(GameHost host, GameObject parent, string name, float width, int order)
    {
        var go = new GameObject(host, name, parent.Transform, false);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = width;
        line.SortingOrder = order;
        line.Enabled = false;
        return line;
    }

    /// <summary>
    /// Unlike Tile, this leaves the renderer's size alone, so a marker is not stretched to the
    /// tile's measure.
    /// </summary>
    private static SpriteRenderer Marker(GameHost host, GameObject parent, string name, Sprite sprite, int order)
    {
        var go = new GameObject(host, name, parent.Transform, false);
        go.Transform.LocalPosition = CellLook.SurfaceOffset;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
