/*
 * Walks the rows and marked cells that ContentCheck hands out, and reports a cell whose target is
 * missing. The first two rules follow attributes on the columns; the others name their tables
 * here, because the target depends on another cell or is an asset or a whole table. The rules
 * share no state and do not call one another, so their order does not matter.
 */
namespace Palisade.Dev;

/// <summary>What a cell points at must exist: a row of another table, a sprite, an asset or a table.</summary>
static class ReferenceRules
{
    [CheckRule]
    static void MarkedIdsResolve(ContentCheck check)
    {
        foreach (var (row, column, ids, mark) in check.Cells<IdOfAttribute>())
        {
            check.RequireIds(mark.RowType, row, column, ids);

            // Ids of these two tables are held in an array of fixed capacity, so a longer list is
            // reported even if its ids resolve. A cell with a single id is no int[] and passes.
            var isDrawnFrom = mark.RowType == typeof(SoundDp) || mark.RowType == typeof(ResourceDp);
            if (isDrawnFrom && ids is int[] { Length: > IntRandomArray.Capacity })
                check.Report(row, column, $"a battle keeps only the first {IntRandomArray.Capacity} ids");
        }
    }

    [CheckRule]
    static void MarkedSpritesResolve(ContentCheck check)
    {
        foreach (var (row, column, sprite, mark) in check.Cells<SpriteInAttribute>())
            check.RequireSprite(row, column, mark.Atlas, (string)sprite);
    }

    [CheckRule]
    static void ItemsLeadToTheirRowsAndIcons(ContentCheck check)
    {
        foreach (var item in check.Rows<ItemsDeploy>())
        {
            // Missions keep their icons in an atlas of their own, so the category decides where to
            // look.
            var atlas = item.category == EItemCategory.Mission ? "IconStage" : "Icon";
            check.RequireSprite(item, nameof(item.icon), atlas, item.icon);

            // The category decides which table tableId points into. A category that is not listed
            // gives null, and its tableId goes unchecked.
            var rowType = item.category switch
            {
                EItemCategory.Gun => typeof(GunDp),
                EItemCategory.Mission => typeof(MissionDp),
                EItemCategory.Equip => typeof(EquipDeploy),
                _ => null,
            };
            if (rowType == null)
                continue;
            check.Require(item.tableId > 0, item, nameof(item.tableId), $"a {item.category} item needs one");
            check.RequireIds(rowType, item, nameof(item.tableId), item.tableId);
        }
    }

    [CheckRule]
    static void AssetPathsResolve(ContentCheck check)
    {
        // A resource without a path is an invisible one.
        foreach (var resource in check.Rows<ResourceDp>().Where(resource => resource.Url != null))
            check.RequireAsset(resource, nameof(resource.Url), resource.GetPath());
        // From here on a null path is passed on as an empty string, so the row is still checked,
        // where a resource without a Url is skipped.
        foreach (var scene in check.Rows<ScenesDp>())
            check.RequireAsset(scene, nameof(scene.ScenePath), XResource.SceneTemplatePath(scene.ScenePath ?? ""));
        foreach (var box in check.Rows<ShopBoxDeploy>())
            check.RequireAsset(box, nameof(box.openEffect), box.openEffect ?? "");
        foreach (var language in check.Rows<LanguageTypeDp>())
            check.RequireAsset(language, nameof(language.font), language.font ?? "");
    }

    [CheckRule]
    static void SoundsAreInTheirBundles(ContentCheck check)
    {
        var sounds = check.Rows<SoundDp>().Where(sound => sound.resource != null);
        // Grouping by bundle name loads the files of a bundle once for all of its sounds.
        foreach (var group in sounds.GroupBy(sound => XPath.GetAbName(sound.resource)))
        {
            // A bundle's file name may end in a hash.
            var bundles = Directory.GetFiles(XPath.AssetBundlePath, group.Key + "*")
                .Select(AssetBundle.LoadFromFile)
                .ToList();
            foreach (var sound in group)
            {
                var name = XPath.GetAssetNamePath(sound.resource);
                // It is enough that one of the loaded files holds the clip. A bundle that came
                // back null, or an asset of another type under that name, does not count.
                check.Require(
                    bundles.Exists(bundle => bundle?.LoadAsset(name) is AudioClip),
                    sound, nameof(sound.resource), $"no recipe in content/audio makes {sound.resource}");
            }
        }
    }

    [CheckRule]
    static void NamedTablesExist(ContentCheck check)
    {
        foreach (var box in check.Rows<ShopBoxDeploy>())
            RequireTable(box, nameof(box.rewardTab), box.rewardTab);
        // A mission may go without a wave table and is then skipped. The three modes below have no
        // such filter, so each of their rows must name one.
        foreach (var mission in check.Rows<MissionDp>().Where(mission => mission.WaveTable != null))
            RequireTable(mission, nameof(mission.WaveTable), WaveSpawnDp.Folder + mission.WaveTable);
        foreach (var mode in check.Rows<EndlessDp>())
            RequireTable(mode, nameof(mode.waveTable), WaveSpawnDp.Folder + mode.waveTable);
        foreach (var mode in check.Rows<KillMatchDp>())
            RequireTable(mode, nameof(mode.waveTable), WaveSpawnDp.Folder + mode.waveTable);
        foreach (var mode in check.Rows<DailyMissionDp>())
            RequireTable(mode, nameof(mode.waveTable), WaveSpawnDp.Folder + mode.waveTable);

        // The name must match in full, which is why callers put the wave folder in front. A table
        // without rows fails like a missing one.
        void RequireTable(DeployBase row, string column, string name) => check.Require(
            check.Tables.Any(table => table.Name == name && table.Rows.Count > 0),
            row, column, $"the table \"{name}\" is missing or empty");
    }
}
