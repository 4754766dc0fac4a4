/*
 * Finds a path over an integer grid: StartMake builds a new Point for each cell, FindPath links
 * cells to parents until the end cell is open, and GetPathPoints follows those links back from the
 * end. Links and costs live in the points of map, so InitMap must run before each FindPath or
 * parents of the previous search survive. Start and end must be taken from the current map,
 * because the searches in the open and closed lists compare references. The paint methods read the
 * costs and closeList that a search leaves behind.
 */
using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A* on a grid of walkable (non-zero) and wall (0) cells with four neighbours, stopping as soon as
/// the end cell is reached as a neighbour. Debug aids draw searched cells under "GameFaced".
/// </summary>
public class Astar : Component
{
    /// <summary>One grid cell of the search.</summary>
    public sealed class Point
    {
        public Point? Parent;
        public float F, G, H;
        public int mapPointX, mapPointY;
        public Vector2 MapVector2;
        public bool IsWall;
        public bool _isVisi = true;

        public bool IsVisi => _isVisi && !IsWall;

        public Point(int mapX, int mapY, Point? parent)
        {
            mapPointX = mapX;
            mapPointY = mapY;
            MapVector2 = new Vector2(mapX, mapY);
            Parent = parent;
        }

        /// <summary>A placeholder for a cell outside the grid.</summary>
        public Point(bool isVisi) => _isVisi = isVisi;

        /// <summary>
        /// Needs H from an earlier CalcFGH: H depends only on the cell and the end, so a cheaper
        /// route changes just G and F.
        /// </summary>
        public void UpdateParent(Point parent, float g)
        {
            G = g;
            Parent = parent;
            F = H + g;
        }
    }

    public const float COST_HOR = 1f, COST_VER = 1f, COST_DIA = 2f;

    [NonSerializedState] public int mapWidth, mapHeight;
    [NonSerializedState] public Point[,] map = new Point[0, 0];
    [NonSerializedState] public List<GameObject> objList = new();
    public GameObject? testObj;
    [NonSerializedState] public List<Point> closeList = new();

    public List<Vector3> StartMake(int[,] map0, Vector3 sPos, Vector3 ePos)
    {
        InitMap(map0);
        // X and Y select the cell and must round to indices inside map0. Halves round to the even
        // number, so 2.5 gives 2 and 3.5 gives 4.
        var start = map[(int)MathF.Round(sPos.X), (int)MathF.Round(sPos.Y)];
        var end = map[(int)MathF.Round(ePos.X), (int)MathF.Round(ePos.Y)];
        FindPath(start, end);
        return GetPathPoints(start, end);
    }

    public void InitMap(int[,] map0)
    {
        mapWidth = map0.GetLength(0);
        mapHeight = map0.GetLength(1);
        map = new Point[mapWidth, mapHeight];
        for (int x = 0; x < mapWidth; x++)
            for (int y = 0; y < mapHeight; y++)
                map[x, y] = new Point(x, y, null) { IsWall = map0[x, y] == 0 };
    }

    public void FindPath(Point start, Point end)
    {
        var open = new List<Point> { start };
        closeList.Clear();
        do
        {
            // Nothing left to expand: the end is unreachable, or it is the start itself, which is
            // closed at once and never reopened. The end then has no parent and the path holds
            // that single cell.
            if (open.Count == 0) return;
            var current = GetMinF(open);
            open.Remove(current);
            closeList.Add(current);
            var around = GetSurroundPoints(GetGroundPoint(current), closeList);
            foreach (var p in around)
            {
                if (!open.Contains(p))
                {
                    // The parent must be set first, since CalcFGH reads it to work out G.
                    p.Parent = current;
                    CalcFGH(p, end);
                    FindAndSort(open, p);
                }
                else
                {
                    // An open cell changes parent only for a strictly cheaper route; on a tie the
                    // earlier parent stays.
                    float g = CalcG(p, current);
                    if (g < p.G) p.UpdateParent(current, g);
                }
            }
        } while (!open.Contains(end));
    }

    /// <summary>The lowest F; among equals the earliest added wins.</summary>
    public Point GetMinF(List<Point> list)
    {
        // The list must not be empty. Scanning backwards with <= moves ties towards the front: F
        // values 4, 3, 3 return index 1.
        var best = list[^1];
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].F <= best.F) best = list[i];
        return best;
    }

    /// <summary>Above, below, right, left; cells outside the grid, walls and invisible cells left out.</summary>
    public List<Point> GetGroundPoint(Point p)
    {
        var result = new List<Point>(4);
        foreach (var (dx, dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
        {
            var n = Cell(p.mapPointX + dx, p.mapPointY + dy);
            if (n.IsVisi) result.Add(n);
        }
        return result;
    }

    private Point Cell(int x, int y) => x >= 0 && y >= 0 && x < mapWidth && y < mapHeight ? map[x, y] : new Point(false);

    public List<Point> GetSurroundPoints(List<Point> list, List<Point> closed) => list.Where(p => !closed.Contains(p)).ToList();

    public float CalcG(Point now, Point parent) => Vector2.Distance(now.MapVector2, parent.MapVector2) + parent.G;

    public void CalcFGH(Point now, Point end)
    {
        now.H = Math.Abs(end.mapPointX - now.mapPointX) + Math.Abs(end.mapPointY - now.mapPointY);
        if (now.Parent is { } parent)
        {
            float d = Vector2.Distance(now.MapVector2, parent.MapVector2);
            // A whole distance counts as straight: one step costs 1 × 1. A diagonal of 1.41 would
            // cost about 2.83, but the four neighbours used here are always at distance 1.
            float factor = d == MathF.Floor(d) ? COST_HOR : COST_DIA;
            now.G = d * factor + parent.G;
        }
        else now.G = 0f;
        now.F = now.G + now.H;
    }

    /// <summary>Adds the point unless a point of its cell is already open (it does not sort).</summary>
    public void FindAndSort(List<Point> open, Point point)
    {
        if (!open.Any(p => p.mapPointX == point.mapPointX && p.mapPointY == point.mapPointY)) open.Add(point);
    }

    public List<Vector3> GetPathPoints(Point start, Point end)
    {
        foreach (var o in objList) if (o != null) Destroy(o);
        objList.Clear();
        return GetPathPoints1(start, end);
    }

    public List<Vector3> GetPathPoints1(Point start, Point end)
    {
        var path = new List<Vector3>();
        // The start has no parent, which ends the walk; the points are collected end first and
        // reversed below. Grid y goes into Z, with a fixed height of 0.5.
        for (Point? p = end; p is not null; p = p.Parent)
        {
            path.Add(new Vector3(p.mapPointX, 0.5f, p.mapPointY));
        }
        path.Reverse();
        return path;
    }

    // ---- debug drawing ----

    public void PaintSceneCube(int x, int y, Color color) => PaintSceneCube(x, y, color, null);

    public void PaintSceneCube(int x, int y, Color color, Point? point)
    {
        var cube = new GameObject("Cube");
        cube.Transform.SetParent(GameObject.Find("GameFaced")?.Transform, false);
        cube.Transform.LocalPosition = new Vector3(x, 0f, y);
        var image = cube.AddComponent<Image>();
        image.color = color;
        objList.Add(cube);
    }

    public void PaintTest(int x, int y, Point point)
    {
        // F is still 0 for cells the search never opened and for the start, whose costs are never
        // calculated, so these get no label.
        if (point.F <= 0f || testObj is null) return;
        var label = Instantiate(testObj, GameObject.Find("GameFaced")?.Transform);
        label.Transform.LocalPosition = new Vector3(x, 0.7f, y);
        // Closed cells show the red image; cells that were opened but not expanded show the blue
        // one.
        bool closed = closeList.Contains(point);
        Gutil.FindChirdInParent(closed ? "RedImage" : "BlueImage", label.Transform)?.SetActive(true);
        SetText(label, "F", point.F);
        SetText(label, "G", point.G);
        SetText(label, "H", point.H);
        objList.Add(label);
    }

    private static void SetText(GameObject label, string child, float value)
    {
        if (Gutil.FindChirdInParent(child, label.Transform)?.GetComponent<Text>() is { } text)
            text.text = ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
