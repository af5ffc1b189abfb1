namespace Orvo.Game.Data;

public enum EnemyId
{
    None = 0,
    Normal1 = 1,
    Range1 = 2,
    Elite1 = 3,
    Wolf = 5,
    Range2 = 6,
    WinterWolf = 8,
    Bomb1 = 9,
    Bird1 = 10,
    AxeThrower = 11,
    RockTitan = 12,
    Sandshaman = 13,
    Rider1 = 14,
    Rider2 = 15,
    Elite2 = 16,
    Barrack = 17,
    Boss1 = 18,

    // The snake king is spawned by the waves like every enemy, so it needs an id of its own.
    SnakeKing = 19,
}
