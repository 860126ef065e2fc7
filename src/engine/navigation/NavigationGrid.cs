namespace Plumfall.Engine;

/// <summary>The plane as square cells, free or blocked, and the shortest ways across them.</summary>
internal sealed class NavigationGrid
{
    /// <summary>How many cells away a free one is looked for when a way starts or ends in a blocked one.</summary>
    private const int FurthestEscape = 8;

    private readonly Vector3 _corner;
    private readonly float _cellSize;
    private readonly int _columns;
    private readonly int _rows;
    private readonly bool[] _isBlocked;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly PriorityQueue<(int Cell, float Cost), float> _open;

    public NavigationGrid(Bounds area, float cellSize)
    {
        (_corner, _cellSize) = (area.Min.Flat(), cellSize);
        (_columns, _rows) = ((int)(area.Size.X / cellSize) + 1, (int)(area.Size.Z / cellSize) + 1);
        _isBlocked = new bool[_columns * _rows];
        _cost = new float[_isBlocked.Length];
        _cameFrom = new int[_isBlocked.Length];
        _open = new(_isBlocked.Length);
    }

    public void Clear() => Array.Clear(_isBlocked);

    /// <summary>Blocks the cells whose middle is within the clearance of the collider's footprint.</summary>
    public void Block(Collider obstacle, float clearance)
    {
        Bounds reach = obstacle.Bounds.Grown(clearance);
        (int first, int last) = (CellAt(reach.Min), CellAt(reach.Max));
        for (int row = first / _columns; row <= last / _columns; row++)
        {
            for (int cell = (row * _columns) + (first % _columns); cell <= (row * _columns) + (last % _columns); cell++)
            {
                _isBlocked[cell] |= obstacle.Volume.GapTo(MiddleOf(cell) with { Y = reach.Center.Y }).Distance < clearance;
            }
        }
    }

    /// <summary>Fills the list with the corners of the way, at height 0; where there is none, of the way to the nearest spot.</summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        (from, to) = (from.Flat(), to.Flat());
        if (IsClear(from, to))
        {
            corners.Add(to);
            return;
        }

        int start = NearestFree(from);
        int end = Search(start, NearestFree(to));
        corners.Add(end == CellAt(to) ? to : MiddleOf(end));
        for (int cell = end; cell != start; cell = _cameFrom[cell])
        {
            corners.Add(MiddleOf(_cameFrom[cell]));
        }

        corners.Reverse();
        PullTight(from, corners);
    }

    private int CellAt(Vector3 point)
    {
        Vector3 offset = (point - _corner) / _cellSize;
        return (Math.Clamp((int)offset.Z, 0, _rows - 1) * _columns) + Math.Clamp((int)offset.X, 0, _columns - 1);
    }

    private Vector3 MiddleOf(int cell) => _corner + (new Vector3((cell % _columns) + 0.5f, 0, (cell / _columns) + 0.5f) * _cellSize);

    private bool IsFree(int column, int row) =>
        column >= 0 && column < _columns && row >= 0 && row < _rows && !_isBlocked[(row * _columns) + column];

    /// <summary>The starting point itself is not tested: a walker may brush a blocked cell as it rounds a corner.</summary>
    private bool IsClear(Vector3 from, Vector3 to)
    {
        int samples = (int)(Vector3.Distance(from, to) / _cellSize * 2) + 1;
        for (int i = 1; i <= samples; i++)
        {
            if (_isBlocked[CellAt(Vector3.Lerp(from, to, (float)i / samples))])
            {
                return false;
            }
        }

        return true;
    }

    private int NearestFree(Vector3 point)
    {
        (int row, int column) = Math.DivRem(CellAt(point), _columns);
        (int Cell, float Distance) nearest = (CellAt(point), float.MaxValue);
        for (int z = row - FurthestEscape; z <= row + FurthestEscape; z++)
        {
            for (int x = column - FurthestEscape; x <= column + FurthestEscape; x++)
            {
                int cell = (z * _columns) + x;
                if (IsFree(x, z) && Vector3.Distance(MiddleOf(cell), point) is float distance && distance < nearest.Distance)
                {
                    nearest = (cell, distance);
                }
            }
        }

        return nearest.Cell;
    }

    /// <summary>A* search; gives the goal, or the reachable cell nearest to it.</summary>
    private int Search(int start, int goal)
    {
        Array.Fill(_cost, float.MaxValue);
        _cost[start] = 0;
        _open.Clear();
        _open.Enqueue((start, 0), 0);
        int nearest = start;
        while (nearest != goal && _open.TryDequeue(out (int Cell, float Cost) next, out _))
        {
            if (next.Cost == _cost[next.Cell])
            {
                nearest = Distance(next.Cell, goal) < Distance(nearest, goal) ? next.Cell : nearest;
                OpenNeighbours(next.Cell, goal);
            }
        }

        return nearest;
    }

    private void OpenNeighbours(int cell, int goal)
    {
        (int row, int column) = Math.DivRem(cell, _columns);
        for (int z = row - 1; z <= row + 1; z++)
        {
            for (int x = column - 1; x <= column + 1; x++)
            {
                int neighbour = (z * _columns) + x;
                bool isOpen = IsFree(x, z) && IsFree(x, row) && IsFree(column, z);
                if (isOpen && _cost[cell] + Distance(cell, neighbour) is float cost && cost < _cost[neighbour])
                {
                    (_cost[neighbour], _cameFrom[neighbour]) = (cost, cell);
                    _open.Enqueue((neighbour, cost), cost + Distance(neighbour, goal));
                }
            }
        }
    }

    private float Distance(int a, int b) => Vector3.Distance(MiddleOf(a), MiddleOf(b));

    /// <summary>Drops each corner whose successor can be walked to in a straight line.</summary>
    private void PullTight(Vector3 from, List<Vector3> corners)
    {
        int kept = 0;
        for (int i = 0; i < corners.Count; i++)
        {
            if (i == corners.Count - 1 || !IsClear(from, corners[i + 1]))
            {
                from = corners[kept++] = corners[i];
            }
        }

        corners.RemoveRange(kept, corners.Count - kept);
    }
}
