@chapter chat=juno day=1 time_start=22:15:00

juno: %username%!! du bist jetzt in meinem podcast. ist das ok? zu spät | %username%!! you're on my podcast now. is that ok? too late
@image type=link preview=link add_gallery=0
/ filename: https://example.org/watt-geschah | https://example.org/mud-and-murder
@link show_in_vip=1: Sonderfolge: Das Phantom von Norderwiek | Special episode: The Phantom of Norderwiek
/ link_url: https://example.org/watt-geschah/phantom | https://example.org/mud-and-murder/phantom
juno: von 11 auf 38 hörer. dieser diebstahl ist das beste, was mir je passiert ist | 11 listeners to 38. this theft is the best thing that ever happened to me
@opinionpoll poll_listeners behavior=1 countdown=30 value1=4 value2=2 value3=3
/ question: hörerfrage: wer ist das phantom? | listener poll: who is the phantom?
/ answer1: der bürgermeister | the mayor
/ answer2: ein echter geist | an actual ghost
/ answer3: juno, für die quote | juno, for the ratings
? poll_listeners eq 3
    juno: wow. verletzend. aber gutes motiv | wow. hurtful. good motive though
juno: egal. meine drohne, heute 21:09. tipp drauf und schau GENAU hin | anyway. my drone, 9:09 tonight. tap it and look CLOSELY
@image footage type=video filename_preview=footage_still filename_preview_gallery=footage_still load_next_node=0
juno: und so sah berta gestern aus | and this is berta yesterday
@image berta_turning type=gif add_gallery=0

= question
juno: fällt dir was auf? | notice anything?
* Die Möwe war's. | The gull did it.
    juno: günther ist zu allem fähig, aber 40 kilo? das schneide ich raus. take zwei | günther is capable of anything, but 40 kilos? i'm cutting that. take two
    @delay wait=4
    @chapterend next_node_id=question
* relationship=15: Heute fehlt der Strahl. Die Linse war schon weg! | There's no beam tonight. The lens was already gone!
* Um 21:10 war jemand im Turm. | Someone was in the tower at 9:10.
    juno: da ist keiner. vergleich mal das LICHT. ich schneide das raus, take zwei | nobody's there. compare the LIGHT. i'm cutting that, take two
    @delay wait=4
    @chapterend next_node_id=question

@image gull_shock type=sticker add_gallery=0
juno: um 21:10 ist bloß die birne durchgebrannt. das chor-alibi ist NICHTS wert | 9:10 is just when the bulb blew. the choir alibi is worth NOTHING
juno: oh. meins auch nicht | oh. including mine
