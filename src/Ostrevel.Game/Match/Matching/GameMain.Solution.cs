namespace Ostrevel.Game;

public sealed partial class GameMain
{
    /// <summary>A match as seen from one of its cells. The arms count the matching cells on each side of that cell.</summary>
    public sealed record Solution(int x, int y, int color, int negH, int posH, int negV, int posV, int potential)
    {
        /// <summary>The neighbours that a cell needs along one line for a match.</summary>
        public const int ShortestArms = 2;

        /// <summary>The cells of its runs that hold rock candy. Like the two counts below, it is filled only on request.</summary>
        public int aiBackStoneCount { get; init; }

        /// <summary>The cells of its runs without rock candy.</summary>
        public int aiBackStoneNullCount { get; init; }

        /// <summary>Of those, the ones above a gingerbread figure.</summary>
        public int aiBackStoneIncludeRescueGingerManCount { get; init; }

        /// <summary>The row through the cell is a match.</summary>
        public bool h => RowLength > ShortestArms;

        /// <summary>The column through the cell is a match.</summary>
        public bool v => ColumnLength > ShortestArms;

        /// <summary>The cells that the match removes.</summary>
        public int count => 1 + (h ? negH + posH : 0) + (v ? negV + posV : 0);

        public int itemBlock33Count => h && v ? 1 : 0;

        public int itemBlock41Count => (RowLength == 4 ? 1 : 0) + (ColumnLength == 4 ? 1 : 0);

        public int itemBlock51Count => (RowLength >= 5 ? 1 : 0) + (ColumnLength >= 5 ? 1 : 0);

        /// <summary>The special piece that its shape makes. A line bomb fires across the line that made it.</summary>
        public Powerup Makes =>
            itemBlock51Count > 0 ? Powerup.RainbowBomb
            : itemBlock33Count > 0 ? Powerup.SimpleBomb
            : itemBlock41Count == 0 ? Powerup.None
            : v ? Powerup.ColorHBomb : Powerup.ColorVBomb;

        private int RowLength => 1 + negH + posH;

        private int ColumnLength => 1 + negV + posV;

        /// <summary>The arms outward (right, left, up, down), and last the cell itself.</summary>
        public IEnumerable<BoardPosition> Positions()
        {
            var positions = new List<BoardPosition>(count);
            AddPositionsTo(positions);
            return positions;
        }

        /// <summary>Adds the <see cref="Positions"/> to a list that the caller keeps from one match to the next.</summary>
        public void AddPositionsTo(List<BoardPosition> positions)
        {
            AddArm(positions, 1, 0, h ? posH : 0);
            AddArm(positions, -1, 0, h ? negH : 0);
            AddArm(positions, 0, 1, v ? posV : 0);
            AddArm(positions, 0, -1, v ? negV : 0);
            positions.Add(new(x, y));
        }

        private void AddArm(List<BoardPosition> positions, int stepX, int stepY, int length)
        {
            for (var i = 1; i <= length; i++)
                positions.Add(new(x + stepX * i, y + stepY * i));
        }
    }
}
