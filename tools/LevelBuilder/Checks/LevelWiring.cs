using Game.Screens.Rewards;

namespace LevelBuilder.Checks;

/// <summary>
/// What a level template must have for its script and tables, checked when it loads rather than when
/// something fails to fire: its saved calls' methods (the loader), every reference field the script
/// declares bound (unless marked optional), every touchable's step one of the script's steps, every
/// object a hint row names present, every character in the skeleton of its look, and the bones and picture
/// pieces the tables place in the level.
/// </summary>
public static class LevelWiring
{
    private static readonly int[] ReservedSteps = [ActionBase.StepBone1, ActionBase.StepBone2, ActionBase.StepBone3, ActionBase.StepFace, ActionBase.StepPuzzle];

    /// <summary>The problems of a shipped template, by its resource path ("Action/Action9"); the tables must be loaded.</summary>
    public static List<string> Problems(string templatePath)
    {
        GameObject? prototype;
        try { prototype = TemplateLoader.LoadPrototype(templatePath); }
        catch (TemplateException e) { return [e.Message]; }
        if (prototype is null) return [$"{templatePath}: no such template"];
        return Problems(prototype, templatePath);
    }

    public static List<string> Problems(GameObject prototype, string source)
    {
        var problems = new List<string>();
        var level = prototype.GetComponent<ActionBase>();
        if (level is null) return [$"{source}: its root carries no level script"];
        var prefab = source[(source.LastIndexOf('/') + 1)..];
        var row = TableMgr.Instance.GetActionList().FirstOrDefault(r => r.Prefab == prefab);
        Game.UI.TemplateWiring.UnboundReferences(level, source, problems);
        Looks(prototype, source, problems);
        var steps = StepsOf(level.GetType());
        if (steps is not null) TouchSteps(prototype, source, steps, problems);
        if (row is not null)
        {
            Hints(prototype, source, row.ActionLevel, steps, problems);
            Collectibles(prototype, level, source, row.ActionLevel, problems);
        }
        return problems;
    }

    /// <summary>Every character wears the skeleton of the look it is listed as (the failed screen shows the look).</summary>
    private static void Looks(GameObject root, string source, List<string> problems)
    {
        foreach (var person in root.GetComponentsInChildren<People>(includeInactive: true))
        {
            var body = Gutil.FindChirdInParent("peopleSpine", person.Transform)?.GetComponent<SkeletonGraphic>();
            if (body is not null && body.skeletonDataPath != People.LookPath(person.peopleType))
                problems.Add($"{source}: person '{person.GameObject.Name}' is {person.peopleType} but wears '{body.skeletonDataPath}'");
        }
    }

    /// <summary>The script's step numbers with the reserved ones, or null for a script without a Step enum.</summary>
    private static HashSet<int>? StepsOf(Type script)
    {
        for (var t = script; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(LevelScript<>))
                return Enum.GetValues(t.GetGenericArguments()[0]).Cast<object>().Select(Convert.ToInt32).Concat(ReservedSteps).ToHashSet();
        return null;
    }

    private static void TouchSteps(GameObject root, string source, HashSet<int> steps, List<string> problems)
    {
        foreach (var item in root.GetComponentsInChildren<InputItem>(includeInactive: true))
            if (item.touchType != TouchType.None && !steps.Contains(item.stepIndex))
                problems.Add($"{source}: object '{item.Transform.PathFrom(root.Transform.Parent)}' runs step {item.stepIndex}, which its level does not have");
    }

    private static void Hints(GameObject root, string source, int levelId, HashSet<int>? steps, List<string> problems)
    {
        var tables = TableMgr.Instance;
        foreach (var hint in tables.GetHelpList().Where(h => h.ActionLevel == levelId))
        {
            foreach (var (field, name) in new[] { ("Obj", hint.Obj), ("DragFromObj", hint.DragFromObj), ("DragToObj", hint.DragToObj) })
            {
                if (name.Length == 0) continue;
                int count = CountNamed(root.Transform, name);
                if (count == 0) problems.Add($"{source}: hint {hint.Id} names '{name}' ({field}), which the template does not have");
                // The finger and the hint bot take the first object of the name.
                else if (count > 1) problems.Add($"{source}: hint {hint.Id} names '{name}' ({field}), which {count} objects of the template are called");
            }
            if (steps is not null && !steps.Contains(hint.Step)) problems.Add($"{source}: hint {hint.Id} shows step {hint.Step}, which its level does not have");
            if (hint.IsItem == 1)
            {
                var item = tables.GetItemList().FirstOrDefault(i => i.itemId == hint.ItemId);
                if (item is null) problems.Add($"{source}: hint {hint.Id} names bar item {hint.ItemId}, which Td_Item does not have");
                else
                {
                    try
                    {
                        var copy = TemplateLoader.LoadPrototype(item.item);
                        if (copy is null) problems.Add($"{source}: bar item {item.itemId}'s template '{item.item}' is missing");
                        else if (steps is not null) TouchSteps(copy, item.item, steps, problems);
                    }
                    catch (TemplateException e) { problems.Add(e.Message); }
                }
            }
        }
    }

    private static int CountNamed(Transform parent, string name) =>
        parent.Children.Sum(child => (child.GameObject.Name == name ? 1 : 0) + CountNamed(child, name));

    private static void Collectibles(GameObject root, ActionBase level, string source, int levelId, List<string> problems)
    {
        var tables = TableMgr.Instance;
        bool bones = tables.GetActionSortList().Any(r => r.ActionLevel == levelId && r.SkeletonState == 1)
            || tables.GetSpeialActionList().Any(r => r.ActionLevel == levelId && r.SkeletonState == 1);
        if (bones)
        {
            for (int i = 0; i < 3; i++)
            {
                var bone = i < level.listSkeleton.Count ? level.listSkeleton[i] : null;
                if (bone == null) problems.Add($"{source}: the tables place bones here, but listSkeleton has no bone {i + 1} (add Collectible.Bones(x, y) to the scene and bind them to listSkeleton)");
                else if (bone!.GetComponent<InputItem>() is not { } touch || touch.stepIndex != level.BoneStep(i + 1))
                    problems.Add($"{source}: bone {i + 1} ('{bone.Name}') does not run step {level.BoneStep(i + 1)}");
            }
        }
        if (tables.GetPuzzlePartList().Any(p => p.ActionId == levelId) && root.GetComponentInChildren<PuzzleItem>(includeInactive: true) is null)
            problems.Add($"{source}: the tables hide a picture piece here, but the template has no PuzzleItem (add Collectible.PuzzlePiece(name, x, y) to the scene)");
    }
}
