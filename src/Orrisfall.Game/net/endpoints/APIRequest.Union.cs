namespace Orrisfall.Game;

public partial class APIRequest
{
    public IEnumerator coUnionCreate(string unionname) =>
        Call<apiUnionCreate, RDUnionCreate, Union_Create>("union/create").With(new RQUnionCreate { name = unionname });

    public IEnumerator coUnionOfficerRequest(long targetid) =>
        Call<apiUnionOfficerRequest, RDUnionOfficerRequest, Union_OfficerRequest>("union/officerRequest")
            .With(new RQUnionOfficerRequest { officer_id = targetid });

    public IEnumerator coUnionServantRequest(long targetid) =>
        Call<apiUnionServantRequest, RDUnionServantRequest, Union_ServantRequest>("union/servantRequest")
            .With(new RQUnionServantRequest { servant_id = targetid });

    public IEnumerator coUnionOfficerAgree(long requestid, Action<int>? cb) =>
        Call<apiUnionOfficerAgree, RDUnionOfficerAgree, Union_OfficerAgree>("union/officerAgree")
            .With(new RQUnionOfficerAgree { union_officer_request_id = requestid })
            .Then(() => cb?.Invoke(0));

    public IEnumerator coUnionOfficerCancel(long requestid, Action<int>? cb) =>
        Call<apiUnionOfficerCancel, RDUnionOfficerCancel, Union_OfficerCancel>("union/officerCancel")
            .With(new RQUnionOfficerCancel { union_officer_request_id = requestid })
            .Then(() => cb?.Invoke(0));

    public IEnumerator coUnionServantAgree(long requestid, Action<int>? cb) =>
        Call<apiUnionServantAgree, RDUnionServantAgree, Union_ServantAgree>("union/servantAgree")
            .With(new RQUnionServantAgree { union_servant_request_id = requestid })
            .Then(() => cb?.Invoke(0));

    public IEnumerator coUnionServantCancel(long requestid, Action<int>? cb) =>
        Call<apiUnionServantCancel, RDUnionServantCancel, Union_ServantCancel>("union/servantCancel")
            .With(new RQUnionServantCancel { union_servant_request_id = requestid })
            .Then(() => cb?.Invoke(0));

    // The waiting lists are stored only from an answer. A refusal carries empty lists, which would take the requests
    // read before off the member-request rows, so after a refusal the rows show those requests still.
    public IEnumerator coUnionOfficerRequestList() =>
        Call<apiUnionOfficerRequestList, RDUnionOfficerRequestList, Union_OfficerRequestList>(
                "union/officerRequestList"
            )
            .Without(Check.Reachability)
            .Then(body => UnionDataProcess.Instance.SetInstanceOfficerWaitList(body.officerRequestList));

    public IEnumerator coUnionServantRequestList() =>
        Call<apiUnionServantRequestList, RDUnionServantRequestList, Union_ServantRequestList>(
                "union/servantRequestList"
            )
            .Then(body => UnionDataProcess.Instance.SetInstanceServantWaitList(body.servantRequestList));

    // The family and the union records are stored only from an answer. A refusal carries an empty family and a record
    // at its defaults, which would take the servants off the union screen and blank the record that a caller is shown,
    // so after a refusal the holder keeps what it read before and the caller is told of no record.
    public IEnumerator coUnionMyFamilyList(long playerid) =>
        Call<apiUnionMyFamilyList, RDUnionMyFamilyList, Union_MyFamilyList>("union/myFamilyList")
            .With(new RQUnionMyFamilyList { player_id = playerid })
            .Then(body => UnionDataProcess.Instance.SetMyFamily(body.data));

    public IEnumerator coUnionGetData(int union_id, Action<UnionData>? cb) =>
        Call<apiUnionGetData, RDUnionGetData, Union_GetData>("union/getData")
            .With(new RQUnionGetData { union_id = union_id })
            .Then(body =>
            {
                UnionDataProcess.Instance.SetUnionData(body.data);
                cb?.Invoke(body.data);
            });
}
