namespace Showroom.Game.Tests.State.Hostile
{
    // Classes named like the save's records but shaped otherwise; the reader matches by simple name.
    namespace NoMembers
    {
        [Serializable] public sealed class GameData { }
    }

    namespace MissingArray
    {
        [Serializable] public sealed class GameData { public global::PlayerData m_PlayerData = new(0); }
    }

    namespace ExtraMembers
    {
        [Serializable]
        public sealed class GameData
        {
            public global::PlayerData m_PlayerData = new(0);
            public global::PropsData[]? m_PropsData;
            public string note = "from a newer build";
            public Node? extra;
        }

        /// <summary>A chain of records the game does not know, as deep as asked.</summary>
        [Serializable]
        public sealed class Node
        {
            public int value;
            public Node? next;
            public byte[]? payload;
        }
    }

    // Another program's GameData: this game's members, its own namespace and library.
    namespace SameShape
    {
        [Serializable]
        public sealed class GameData
        {
            public global::PlayerData m_PlayerData = new(0);
            public global::PropsData[]? m_PropsData;
        }
    }

    namespace NoPlayer
    {
        [Serializable]
        public sealed class GameData
        {
            public global::PlayerData? m_PlayerData;
            public global::PropsData[]? m_PropsData = [new global::PropsData()];
        }
    }
}
