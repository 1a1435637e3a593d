@chapter chat=crew day=2 time_start=09:30:00

sara: Moin. Noch elfeinhalb Stunden. Was meldet die Nachtwache? | Morning. Eleven and a half hours to go. What does the night watch say?
@bgsound music_morning fadein=1
@changenodestatus the-phantom.night_first,the-phantom.night_second status=finished
@deletechattype neptune
@deletechattype tango
? watch eq 2
    fiete: NICHTS GESEHEN. ROCH ABER NACH KLEBER AM MARKT GRUSS FIETE | SAW NOTHING. MARKET SQUARE SMELLED OF GLUE THOUGH REGARDS FIETE
? watch eq 3
    gesa: Überhaupt nichts, mein Spatz. Am Markt schon gar nicht. | Nothing at all, my duck. Least of all in the market square.
? watch eq 4
    juno: eingeschlafen. aber mein mikro hat um 4 ein „pling“ aufgenommen. wie ne eieruhr | fell asleep. but my mic caught a “ping” at 4. like an egg timer
? else
    pahl: 4:00 Uhr: ein Fenster am Markt erleuchtet. 4:01 Uhr: Unterzeichner eingenickt. | 4:00: one window lit in the market square. 4:01: the undersigned nodded off.
gesa: Heute leider keine Brötchen. Und kommt bitte nicht vorbei, es ist so ungemütlich kalt. | No rolls today, I'm afraid. And please don't pop round, it's so horribly cold in here.
juno: ich flieg mit der drohne über den ort. irgendwo muss das ding ja sein | flying the drone over town. that thing has to be somewhere
juno: oh nein. nein nein nein. GÜNTHER | oh no. no no no. GÜNTHER
@image gull_shock from=juno type=sticker add_gallery=0
