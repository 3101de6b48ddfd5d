using static System.FormattableString;

namespace Glimmerfall.Game;

// Who takes part and where they stand.
public sealed partial class CQDBattleLoop
{
    internal const int Rows = 3;

    /// <summary>Also the number of the front column, on both sides.</summary>
    internal const int Columns = 6;

    /// <summary>By battle id, in the order of building. The dead stay in it.</summary>
    public OrderedDictionary<int, CBattleRoleData> AllRole = [];

    // The records of a data-only battle and the bare objects that carry them.
    public List<CBattleRoleData> ListAllRoleData = [];
    public List<SceneObject> ListAllRoleData_Go = [];

    // The scripts fill these.
    public List<CBattleRoleData> m_LeftTeam_IncludeDeadRole = [];
    public List<CBattleRoleData> m_RightTeam_IncludeDeadRole = [];

    // The living.
    internal List<CBattleRoleData> m_LeftTeam = [];
    internal List<CBattleRoleData> m_RightTeam = [];

    // Battle ids at [PosY][PosX], 0 for nobody. Cells count from 1, so row 0 and column 0 stay empty.
    private int[][] m_ChessboardLeft = [[], [], [], []];
    private int[][] m_ChessboardRight = [[], [], [], []];

    public List<CBattleRoleData> LeftTeam { get => m_LeftTeam; set => m_LeftTeam = value; }
    public List<CBattleRoleData> RightTeam { get => m_RightTeam; set => m_RightTeam = value; }
    public int[][] ChessboardLeft { get => m_ChessboardLeft; set => m_ChessboardLeft = value; }
    public int[][] ChessboardRight { get => m_ChessboardRight; set => m_ChessboardRight = value; }

    public void InitChessboard()
    {
        m_ChessboardLeft = EmptyBoard();
        m_ChessboardRight = EmptyBoard();
    }

    internal List<CBattleRoleData> Team(bool left) => left ? m_LeftTeam : m_RightTeam;

    internal List<CBattleRoleData> TeamWithDead(bool left) => left ? m_LeftTeam_IncludeDeadRole : m_RightTeam_IncludeDeadRole;

    internal int[][] Board(bool left) => left ? m_ChessboardLeft : m_ChessboardRight;

    /// <summary>Writes the role's battle id into its cell of one side's board.</summary>
    internal void Place(CBattleRoleData role, bool left)
    {
        var board = Board(left);
        if ((uint)role.PosY >= board.Length || (uint)role.PosX >= board[role.PosY].Length)
        {
            throw new IndexOutOfRangeException(Invariant($"The cell ({role.PosX}, {role.PosY}) of role {role.GameID} is off the board."));
        }

        board[role.PosY][role.PosX] = role.GameID;
    }

    /// <summary>Null for a cell that is off the board, is empty, or holds a dead role or an unknown id.</summary>
    internal CBattleRoleData? LivingAt(int[][] board, int column, int row) =>
        row is >= 1 and <= Rows && column is >= 1 and <= Columns && board[row][column] is not 0 and var id
        && AllRole.TryGetValue(id, out var role) && !role.Remove ? role : null;

    private static int[][] EmptyBoard()
    {
        var board = new int[Rows + 1][];
        for (var row = 0; row < board.Length; row++) board[row] = new int[Columns + 1];
        return board;
    }
}
