namespace Game.LevelFramework;

/// <summary>The look of a person: body skeleton, scream and survivor picture.</summary>
public enum PeopleType
{
    People1 = 1, People2, People3, People4, People5, People6, People7, People8, People9, People10,
    People11, People12, People13, People14, People15, People16, People17, People18, People19, People20,
    People21, People22, People23, People24, People25, People26, People27, People28, People29, People30,
    People31, People32, People33, People34, People35, People36, People37, People38, People39, People40,
    People41, People42, People43,
}
