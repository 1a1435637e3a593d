@chapter chat=crew day=2 time_start=15:10:00

sara: Wir haben geheult, wir sind fertig. 50 Minuten bis zur Flut. ALLE zum Damm! | We've cried, we're done. 50 minutes till the tide. EVERYONE to the causeway!
@deletechattype phantom delete_type=delete
pahl: § 9 betrifft beschädigte Linsen. Ich sehe a) eine heile und b) trage ich vorne. | Bylaw 9 concerns damaged lenses. I see a) a whole one and b) I shall take the front.
? reached neptune.parked
    fiete: ICH NEHM HINTEN. FÄHRE PARKT NOCH GRUSS FIETE | I WILL TAKE THE BACK. FERRY IS STILL PARKED REGARDS FIETE
? else
    fiete: ICH NEHM HINTEN GRUSS FIETE | I WILL TAKE THE BACK REGARDS FIETE
@textstatus time=20:59:00 wait=3: 112 Stufen und eine neue Glühbirne später | 112 steps and one new bulb later
sara: Die Frau vom Seeamt guckt auf die Uhr. Gesa darf den Schalter drücken. | The inspector's looking at her watch. Gesa gets to throw the switch.
@delay wait=4
@video full_beam showinchat=1
@media full_beam type=video filename_preview=full_beam_still
@gallery full_beam
& juno: GÄNSEHAUT. 412 hörer. das ist der ganze ort | GOOSEBUMPS. 412 listeners. that's the whole town
& fiete: HAB SALZ IM AUGE | SALT IN MY EYE
sara: Bestanden! Sie sagt, so eine gepflegte Linse hat sie noch nie gesehen. Und sie riecht nach Zimt. | We passed! She says she's never seen a lens so well kept. And it smells of cinnamon.
? reached el-tango.encouraged
    juno: der bürgermeister tanzt TANGO mit dem seeamt | the mayor is doing the TANGO with the inspector
? poll_festival eq 2
    juno: alle singen „der hering meines herzens“. deine schuld | everyone's singing “the herring of my heart”. your fault
? else
    juno: alle singen. günther hat das buffet | everyone's singing. günther has taken the buffet
@chapterend the-last-page
