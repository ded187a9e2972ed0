namespace Orrisfall.Dev;

/// <summary>The facilities, their popups, and what touches on the home bring up.</summary>
internal static class FacilityViews
{
    private const int Lodge = 1;
    private const int Mint = 2;
    private const int Forge = 8;

    /// <summary>Every facility at levels 1, 3 and 5.</summary>
    [Gallery("FacilityModels", From = Opening.Bare, IsSheet = true)]
    private static void Models(GameDriver game)
    {
        const int PerSheet = 5;
        const float Cell = 9.5f;
        var lens = new SceneObject("Lens") { Position = new(0, 96, 146), LocalEuler = new(33, 180, 0) };
        lens.Add(
            new Camera
            {
                FieldOfView = 20,
                Far = 400,
                Clear = CameraClear.Color,
                Background = Color.Hex(0x8CCB62),
            }
        );
        lens.Add(new Atmosphere { HazeStart = 900, HazeEnd = 1000 });
        SceneObject? sheet = null;
        foreach (var (number, rows) in TableManager.Instance.facilityList.Rows.Chunk(PerSheet).Index())
        {
            if (sheet != null)
                game.Picture($"{number}");
            sheet?.DestroyNow();
            sheet = new SceneObject("Sheet");
            foreach (var (line, row) in rows.Index())
            {
                foreach (var column in Enumerable.Range(0, 3))
                {
                    var place = sheet.AddChild("Plot", new((1 - column) * Cell, 0, (line - 2) * Cell * 2 - 2));
                    game.Run(
                        ResourceManager.Instance.LoadAssetAsync<SceneObject>(
                            row.ModelAt(column * 2 + 1),
                            model => model!.Instantiate(place)
                        )
                    );
                }
            }
        }
    }

    /// <summary>The end of a building's work on the forge, and its start, with copies of its model lit.</summary>
    [Gallery("FacilityBuild")]
    private static void Build(GameDriver game)
    {
        var facility = game.FacilityOf(Forge);
        var home = game.WaitFor<MyPageScreen>();
        game.Wheel(20);
        game.Advance(1);
        game.PanTo(facility.go!);
        home.PlayEffect_FacilityBuild_End(0, facility.goRsc!);
        game.Advance(0.3f);
        game.Picture("end");
        home.ClearEffect_FacilityBuild(0);
        home.PlayEffect_FacilityBuild_Start(0, facility.goRsc!);
        game.Advance(0.35f);
        game.Picture("start");
        home.ClearEffect_FacilityBuild(0);
    }

    [Gallery("FacilityMenu")]
    private static void Menu(GameDriver game)
    {
        game.TapBubble(Mint);
        game.Advance(0.6f);
        game.Picture("collected");
        game.TapFacility(6);
        game.Advance(1);
    }

    [Gallery("UnitPanel")]
    private static void UnitPanel(GameDriver game)
    {
        var unit = WorldCharManager.Instance.WorldActorList.First(unit => unit.IconState is WorldActorIcon.fealty);
        // Units start at random points of the ground, which may lie under a building's bubble; this one is pictured
        // on open ground, so that the rise of its fealty is seen clear of the rest.
        unit.Object.Position = OpenGround(game, unit);
        game.TapBubble(unit);
    }

    /// <summary>
    /// The roomiest of some points of the ground, away from the buildings and the other units. The buildings' bubbles
    /// hang low over them, so enough points are tried to find one that a rising fealty label keeps clear of.
    /// </summary>
    private static Vector3 OpenGround(GameDriver game, WorldActor unit)
    {
        var taken = game.All<FacilityFloatingIcon>()
            .Select(icon => icon.Facility.Object.Position)
            .Concat(
                WorldCharManager
                    .Instance.WorldActorList.Where(other => other != unit)
                    .Select(other => other.Object.Position)
            )
            .ToList();
        return Enumerable
            .Range(0, 96)
            .Select(_ => WorldCharManager.Instance.Ground.GetPoint())
            .MaxBy(point => taken.Min(other => Vector2.Distance(new(point.X, point.Z), new(other.X, other.Z))));
    }

    [Gallery("Inspection", After = 0)]
    private static void Inspection(GameDriver game)
    {
        game.BeginSweep(game.FacilityOf(Mint).go!);
        foreach (
            var bubble in game.All<WorldFloatingIcon>().Take(5).Concat<View>(game.All<FacilityFloatingIcon>().Take(4))
        )
        {
            Input.QueueMove(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(bubble.Object.Position).XY());
            game.Advance(0.15f);
        }
    }

    [Gallery(PopupType.FacilityInfo)]
    private static void Info(GameDriver game)
    {
        UIPopup_FacilityInfo.Show(game.FacilityOf(Forge), UIPopup_FacilityInfo.UnitTab);
        game.Advance(0.6f);
        game.Picture("units");
        game.Back();
        UIPopup_FacilityInfo.Show(game.FacilityOf(Lodge), UIPopup_FacilityInfo.InfoTab);
        game.Advance(0.6f);
        game.Picture("opens");
        game.Back();
        UIPopup_FacilityInfo.Show(game.FacilityOf(Mint), UIPopup_FacilityInfo.InfoTab);
    }

    [Gallery(PopupType.FacilityEvent)]
    private static void Built(GameDriver game)
    {
        var owned = MyPageDataProcess.Instance.Facilities.ConvertAll(facility => facility.Base.id);
        game.FinishBuilding(game.AcceptProposal(row => !owned.Contains(row.facility_id)).facility_id);
    }

    [Gallery(PopupType.FacilityEvent, "upgrade")]
    private static void Upgraded(GameDriver game) =>
        game.Show<UIPopup_FacilityEvent>(PopupType.FacilityEvent).Set(game.FacilityOf(Mint), null);

    [Gallery(PopupType.ProposalWindow)]
    private static void Proposal(GameDriver game)
    {
        var proposal = TableManager.Instance.unit_proposalList.Rows.First();
        game.Show<UIPopup_ProposalWindow>(PopupType.ProposalWindow)
            .Set(game.FacilityOf(proposal.facility_id).Base.name, proposal.character_speak, proposal.id, null);
    }

    [Gallery(PopupType.Elixir)]
    private static void Elixir(GameDriver game) => game.Show<UIPopup_Elixir>(PopupType.Elixir).Set();
}
