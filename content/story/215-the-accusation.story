@chapter chat=sara day=2 time_start=14:15:00

sara: Ich stehe am Markt. Die Zeit reicht für genau eine Tür. | I'm in the market square. There's time for exactly one door.
sara: Wer wusste zu viel? Wer ist um vier wach? Und was stimmt auf Junos Foto nicht? | Who knew too much? Who's awake at four? And what's wrong in Juno's photo?
* Ich weiß, wer es war. | I know who it was.
* Zeig mir das Foto noch mal. | Show me the photo again.
    @image rooftops add_gallery=0 load_next_node=0
    sara: Denk dran, was alle gestern behauptet haben. Also: wer? | Remember what everyone claimed yesterday. So: who?
    @delay wait=3
@choicegroupmember fiete,gesa,juno,pahl variable_id=accused

? accused eq 3
    sara: GESA? Sie hat mir das Radfahren beigebracht! Wie kommst du darauf? | GESA? She taught me to ride a bike! What makes you think so?
    * relationship=10: Ihr Ofen ist „eiskalt“, aber ihr Schornstein raucht. | Her oven is “stone cold”, but her chimney's smoking.
        sara: Und Günther sitzt im Warmen. Und sie steht um vier auf. Oh. | And Günther's sitting in the warm. And she gets up at four. Oh.
    * relationship=10: Sie wusste von der Decke. Noch vor dir. | She knew about the blanket. Before you did.
        sara: Die gelöschte Nachricht! Gesa HAT gar keine Schwester! | The deleted message! Gesa doesn't even HAVE a sister!
    * crazyanswer=1: Niemand ist so nett. Niemand. | Nobody is that nice. Nobody.
        sara: Das ist kein Bew… Moment. Ihr Schornstein raucht. Bei kaltem Ofen. | That's not evid… wait. Her chimney's smoking. With a cold oven.
    ? hunch eq 3
        sara: Und dein Bauch wusste es gestern schon. | And your gut knew it yesterday.
    sara: Schreib du ihr. Ich würde nur heulen. | You write to her. I'd only cry.
    @chapterend the-confession
? accused eq 2
    sara time=16:05:00: Fiete saß gestern auf einer Sandbank. Er hat mir jede Minute davon erzählt. | Fiete was stuck on a sandbank yesterday. He told me about every minute of it.
? accused eq 4
    sara time=16:05:00: Juno hat gestern drei Stunden aufgenommen. Ich musste mir die Hälfte anhören. | Juno was recording for three hours yesterday. I had to listen to half of it.
? else
    sara time=16:05:00: Pahl war beim Tango. Er hat es mir bewiesen. Mit allen Figuren. | Pahl was at tango class. He proved it. With all the steps.
sara: Jetzt ist der Damm unter Wasser. Und Gesa steht vor der Bäckerei und weint. | Now the causeway's under water. And Gesa's outside the bakery, crying.
sara: Ihr Schornstein raucht, %username%. Bei kaltem Ofen. Schreib du ihr. | Her chimney's smoking, %username%. With a cold oven. You write to her.
